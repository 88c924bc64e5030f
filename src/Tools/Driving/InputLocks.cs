using Engine;
using Game.Project.Manager;

namespace Tools.Driving;

/// <summary>The game's input locks, seen without creating their manager.</summary>
public static class InputLocks
{
    public static IReadOnlyList<string> Held() => [.. World.Find<LockManager>()?.Keys ?? []];
}
