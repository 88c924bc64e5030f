namespace Game.Core;

/// <summary>The check before a start, which allows every start.</summary>
internal static class Program
{
    public static bool CanRun => true;
}
