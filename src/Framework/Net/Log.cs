using System.Runtime.CompilerServices;
using System.Text;

namespace OrvexUtil;

/// <summary>The middleware's logger. Each line carries the local time and its caller. Any thread may use it.</summary>
public static class Log
{
    /// <summary>Whether debug and info lines are written.</summary>
    public static bool ShowDebug { get; set; } = true;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(string fmt, params object?[] args)
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(), fmt, args));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string fmt, params object?[] args)
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(), fmt, args));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warn(string fmt, params object?[] args) => Journal.Warning(Line(Prefix(), fmt, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string fmt, params object?[] args) => Journal.Error(Line(Prefix(), fmt, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Exception(Exception ex, string fmt, params object?[] args)
    {
        Journal.Exception(ex);
        Journal.Error(Line(Prefix(), fmt, args));
    }

    /// <summary>Writes the text alone, without time or caller.</summary>
    public static void Raw(string fmt, params object?[] args) => Journal.Info(Line("", fmt, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Prefix()
    {
        var time = Clock.WallOrSystem;
        var caller = new System.Diagnostics.StackFrame(2).GetMethod();
        var place = caller?.DeclaringType is { } type ? $"{type.Name}] {caller.Name}" : " method=null ]";
        return $"{time:yyMMdd-HHmmss} [{place}: ";
    }

    private static string Line(string prefix, string fmt, object?[] args)
    {
        try
        {
            return prefix + (args.Length == 0 ? fmt : string.Format(fmt, args));
        }
        catch (Exception failure)
        {
            ReportBadFormat(failure, prefix, fmt, args);
            return "";
        }
    }

    private static void ReportBadFormat(Exception failure, string prefix, string fmt, object?[] args)
    {
        var report = new StringBuilder($"Error in OrvexLog(LV1)!\ne1={failure.Message}\n[info]:{prefix}\n[fmt]:{fmt}");
        try
        {
            for (var i = 0; i < args.Length; i++)
                report.Append($"\n[args({i}]:{args[i]}");

            Journal.Error(report.ToString());
        }
        catch (Exception second)
        {
            Journal.Error($"Error In OrvexLog(LV2)\ne2={second.Message}\ndata={report}");
        }
    }

    [StaticReset]
    private static void ResetStatics() => ShowDebug = true;
}
