/*
 * Builds log lines and hands them to Journal. The forms with a params array find their caller on
 * the stack, and the generic ones take it from compiler-supplied arguments; each gets a prefix
 * from the matching Prefix overload. Line then joins prefix and formatted text, and reports a bad
 * format instead of throwing it at the caller. ShowDebug, which all threads share, silences the
 * debug and info forms but not warnings, errors or raw lines.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;

namespace OrvexUtil;

/// <summary>The middleware's logger. Each line carries the local time and its caller. Any thread may use it.</summary>
public static class Log
{
    /// <summary>
    /// Maps a source path to the type name cut from it, so that repeated lines from one file need
    /// no new string work. It is concurrent because logging threads share it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, string> TypeNames = new(StringComparer.Ordinal);

    /// <summary>Whether debug and info lines are written.</summary>
    public static bool ShowDebug { get; set; } = true;

    /// <summary>
    /// Prefix() counts stack frames, so this method must keep a frame of its own: if it were
    /// inlined, the line would name the wrong method. A new method that uses Prefix() needs the
    /// same attribute and must call it directly, not through a helper.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(string fmt, params object?[] args)
    {
        // The check comes before Prefix() and Line(), so a silenced line costs neither a stack
        // walk nor formatting.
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

    // The forms with one to three arguments name their caller from what the compiler knows rather than from the stack,
    // whose walk costs kilobytes: some of these lines are written many times a minute while a game plays. Scripts see
    // only the forms above. The guard keeps a text argument from taking the place of the file.
    public static void Debug<T0>(
        string fmt, T0 arg0, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        // The argument goes into an object array only after this check, so a silenced line does
        // not box a value type.
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0]));
    }

    public static void Debug<T0, T1>(
        string fmt, T0 arg0, T1 arg1, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0, arg1]));
    }

    public static void Debug<T0, T1, T2>(
        string fmt, T0 arg0, T1 arg1, T2 arg2, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0, arg1, arg2]));
    }

    public static void Info<T0>(
        string fmt, T0 arg0, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0]));
    }

    public static void Info<T0, T1>(
        string fmt, T0 arg0, T1 arg1, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0, arg1]));
    }

    public static void Info<T0, T1, T2>(
        string fmt, T0 arg0, T1 arg1, T2 arg2, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "")
    {
        if (ShowDebug)
            Journal.Info(Line(Prefix(file, member), fmt, [arg0, arg1, arg2]));
    }

    public static void Warn<T0>(
        string fmt, T0 arg0, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Warning(Line(Prefix(file, member), fmt, [arg0]));

    public static void Warn<T0, T1>(
        string fmt, T0 arg0, T1 arg1, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Warning(Line(Prefix(file, member), fmt, [arg0, arg1]));

    public static void Warn<T0, T1, T2>(
        string fmt, T0 arg0, T1 arg1, T2 arg2, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Warning(Line(Prefix(file, member), fmt, [arg0, arg1, arg2]));

    public static void Error<T0>(
        string fmt, T0 arg0, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Error(Line(Prefix(file, member), fmt, [arg0]));

    public static void Error<T0, T1>(
        string fmt, T0 arg0, T1 arg1, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Error(Line(Prefix(file, member), fmt, [arg0, arg1]));

    public static void Error<T0, T1, T2>(
        string fmt, T0 arg0, T1 arg1, T2 arg2, CallerGuard guard = default, [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        Journal.Error(Line(Prefix(file, member), fmt, [arg0, arg1, arg2]));

    /// <summary>
    /// Makes two journal entries: first the exception itself, then the formatted line that tells
    /// where and why it was logged.
    /// </summary>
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
        // Frame 0 is this method, frame 1 the log method and frame 2 the code that called it. One
        // more call level in between would need a higher number.
        var caller = new System.Diagnostics.StackFrame(2).GetMethod();
        // The place brings its own closing bracket, since the line below adds just the opening
        // one: type Panel and method Open give "[Panel] Open: ".
        var place = caller?.DeclaringType is { } type ? $"{type.Name}] {caller.Name}" : " method=null ]";
        return $"{time:yyMMdd-HHmmss} [{place}: ";
    }

    // A type lives in a file of its name, also one spread over several ("Panel.Part.cs").
    private static string Prefix(string file, string member)
    {
        // Two threads that meet a new path together may both run TypeOfFile; this does no harm, as
        // both get the same name and one is stored.
        var type = TypeNames.TryGetValue(file, out var known) ? known : TypeNames.GetOrAdd(file, TypeOfFile);
        return $"{Clock.WallOrSystem:yyMMdd-HHmmss} [{type}] {member}: ";
    }

    private static string TypeOfFile(string file)
    {
        // Both separators count, because the path has the form of the machine that compiled the
        // code. With no separator the search gives -1, so the cut starts at 0 and keeps the whole
        // text.
        var name = file[(file.LastIndexOfAny(['/', '\\']) + 1)..];
        // Cuts at the first dot, so "Panel.Part.cs" gives "Panel". A name without a dot, or with
        // one at its start, is kept whole.
        return name.IndexOf('.') is > 0 and var dot ? name[..dot] : name;
    }

    private static string Line(string prefix, string fmt, object?[] args)
    {
        try
        {
            // Without arguments the text is not treated as a format, so braces in an interpolated
            // or ready-made text come out unchanged.
            return prefix + (args.Length == 0 ? fmt : string.Format(fmt, args));
        }
        catch (Exception failure)
        {
            // The failure is logged here and the caller carries on; the empty text returned still
            // goes to Journal as an entry of its own.
            ReportBadFormat(failure, prefix, fmt, args);
            return "";
        }
    }

    /// <summary>
    /// Appending the arguments calls their ToString again, which may be the very thing that failed
    /// before. The second catch therefore logs what the report holds so far, and the report is
    /// created outside the try to stay reachable there.
    /// </summary>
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

    /// <summary>
    /// TypeNames needs no reset, since a path gives the same name each time.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics() => ShowDebug = true;
}
