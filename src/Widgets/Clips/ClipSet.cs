namespace Widgets;

/// <summary>
/// The clips of a figure and how they follow each other: an animation controller. Each state is started by its name
/// as a trigger or a boolean of the <see cref="ClipPlayer"/> and plays a motion, which a <see cref="ClipOverrides"/>
/// can replace without changing the states.
/// </summary>
public class ClipSet : DataAsset
{
    public List<ClipState> States { get; set; } = [];

    /// <summary>The motion that a state plays.</summary>
    public virtual ClipMotion MotionOf(ClipState state) => state.Motion;

    /// <summary>The clips of every state, for a player on <paramref name="owner"/>.</summary>
    public List<Clip> ToClips(Node owner) =>
        [.. States.Select(state => MotionOf(state).ToClip(owner, state.Name, state.IsDefault, state.Loop, state.Next))];
}
