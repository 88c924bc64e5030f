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

/// <summary>A ball of <see cref="Radius"/>, scaled by the node's largest scale.</summary>
public sealed class SphereVolume : TriggerVolume
{
    [Bind]
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }
}

/// <summary>A box of <see cref="Size"/>, turned and scaled with its node.</summary>
public sealed class BoxVolume : TriggerVolume
{
    [Bind]
    public Vector3 Size { get; set; } = Vector3.One;
}

/// <summary>A component that hears when a volume on its node begins or ends to overlap another.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(TriggerVolume other);

    void OnTriggerExit(TriggerVolume other);
}
