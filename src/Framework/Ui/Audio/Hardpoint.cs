namespace Game.Core;

/// <summary>A point to which a controller can be attached, known by the name of its node.</summary>
public sealed class Hardpoint
{
    public Hardpoint()
    {
    }

    public Hardpoint(Node hp, Vector3 angle = default) => (Hp, AngleToCalibrate) = (hp, angle);

    /// <summary>The node that what is attached hangs from; none in a hardpoint that was left empty.</summary>
    [Bind]
    public Node? Hp { get; set; }

    /// <summary>The angles in degrees by which what is attached is turned.</summary>
    [Bind]
    public Vector3 AngleToCalibrate { get; set; }
}
