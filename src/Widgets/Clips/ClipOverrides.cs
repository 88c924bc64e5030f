namespace Widgets;

/// <summary>A <see cref="ClipSet"/> whose motions, known by their names, are replaced by others.</summary>
public sealed class ClipOverrides : ClipSet
{
    private readonly Dictionary<string, ClipMotion?> _overrides = [];

    public ClipOverrides(ClipSet baseSet)
    {
        Base = baseSet;
        Name = baseSet.Name;
        States = baseSet.States;
    }

    public ClipSet Base { get; }

    /// <summary>The names of the base's motions, one per state, in order.</summary>
    public IEnumerable<string> BaseMotionNames => Base.States.Select(state => Base.MotionOf(state).Name);

    /// <summary>The motion that replaces the base's motion of that name; none gives the base's own back.</summary>
    public ClipMotion? this[string baseMotion]
    {
        get => _overrides.GetValueOrDefault(baseMotion);
        set => _overrides[baseMotion] = value;
    }

    public override ClipMotion MotionOf(ClipState state)
    {
        var own = Base.MotionOf(state);
        return _overrides.GetValueOrDefault(own.Name) ?? own;
    }
}
