namespace Engine;

/// <summary>
/// A region that reports when it begins and ends to overlap another: components on its node that implement
/// <see cref="ITriggerListener"/> hear both sides of every meeting. Overlaps are found once a frame, after the late
/// hooks. Nothing pushes or stops anything: these only report.
/// </summary>
public abstract class TriggerVolume : Component
{
    private static int _lastId;

    /// <summary>The middle, in the node's own space.</summary>
    [Bind]
    public Vector3 Center { get; set; }

    /// <summary>
    /// Whether the way it went since the last check counts, not only where it is: a small fast sphere then cannot pass
    /// through a thin wall between two checks. A sphere only.
    /// </summary>
    [Bind]
    public bool Sweeps { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>Where its middle was at the last check; none right after it was enabled or warped.</summary>
    internal Vector3? LastCenter { get; set; }

    /// <summary>The node's placement version at the last check.</summary>
    internal int LastPlacement { get; set; }

    internal Vector3 WorldCenter => Node.ToWorld(Center);

    /// <summary>
    /// Tells the volumes under a node that it was put somewhere rather than went there, so that no sweep covers the
    /// jump: they next count from where they then are.
    /// </summary>
    public static void Warp(Node node)
    {
        foreach (var volume in node.GetAllInChildren<TriggerVolume>(includeInactive: true))
            volume.LastCenter = null;
    }

    protected override void OnEnable()
    {
        LastCenter = null;
        Node.World.Triggers.Add(this);
    }

    protected override void OnDisable() => Node.World.Triggers.Remove(this);
}
