namespace Game.Project.Player;

/// <summary>
/// An event of <see cref="BackpackData"/>; <see cref="BackpackEventType"/> has the numbers and arguments.
/// </summary>
public sealed class BackpackEvent : ParamsEvent
{
    /// <summary>The <see cref="ItemResultCode"/> of the events that begin with one.</summary>
    public uint Code => (uint)paramsList[0]!;
}
