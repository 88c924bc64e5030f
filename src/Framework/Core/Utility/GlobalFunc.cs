using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>The small utilities that scripts call by name, and that the script host shares with them.</summary>
public static partial class GlobalFunc
{
    public const int C_MethodIdx_Current = 1;
    public const int C_MethodIdx_WhoCallMe = 2;
    public const int C_MethodIdx_Previews1 = 3;

    /// <summary>A callback that does nothing.</summary>
    public static Action DoNothing { get; } = Nothing;

    /// <summary>The folder of the player's own files, ending in a slash.</summary>
    public static string UserDataPath => DoDirPathFixTail(Device.Get<IFolders>().Data);

    /// <summary>The root of the drive that holds the player's own files.</summary>
    public static string GetLocalRootPath() => Path.GetPathRoot(Device.Get<IFolders>().Data) ?? "";

    /// <summary>Shows the platform's own sign that the app is busy.</summary>
    public static void OrigLoadingShow() => Device.Find<IBusyIndicator>()?.Show(true);

    public static void OrigLoadingStop() => Device.Find<IBusyIndicator>()?.Show(false);

    public static void Nothing()
    {
    }

    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);

    /// <summary>"Type.Method" of a frame of the call stack: 0 is this method, 1 its caller. Empty past the top.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetMethodName(int frame) => new StackFrame(frame).GetMethod() switch
    {
        null => "",
        { DeclaringType: { } type } method => $"{type.Name}.{method.Name}",
        var method => method.Name,
    };

    /// <summary>The caller and so many of its callers, outermost first, such as "A.First().B.Second().".</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetTraceMethodName(int callers)
    {
        var outermost = callers + C_MethodIdx_WhoCallMe;
        if (outermost < C_MethodIdx_WhoCallMe)
            return GetMethodName(Math.Max(0, outermost));

        var trace = "";
        for (var frame = outermost; frame >= C_MethodIdx_WhoCallMe; frame--)
            trace += GetMethodName(frame) + "().";

        return trace;
    }

    /// <summary>One result of a script call when it is exactly a <typeparamref name="T"/>.</summary>
    public static T? AryObjtoT<T>(object?[]? results, int index, T? fallback = default) =>
        results?.ElementAtOrDefault(index) switch
        {
            T value => value,

            // A script's whole numbers arrive as long, and are numbers like any other to the caller.
            long whole when (double)whole is T number => number,
            _ => fallback,
        };

    /// <summary>One result of a script call as the name or number of an enumeration's value.</summary>
    /// <exception cref="ArgumentException">The result is there but is neither.</exception>
    public static T AryObjtoEnum<T>(object?[]? results, int index, T fallback)
        where T : struct, Enum => results?.ElementAtOrDefault(index) is { } value ? Enum.Parse<T>($"{value}") : fallback;
}
