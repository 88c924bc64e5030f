namespace Tools.Driving;

/// <summary>The game's input locks, seen from outside.</summary>
public static class InputLocks
{
    public static IReadOnlyList<string> Held() => [];
}
