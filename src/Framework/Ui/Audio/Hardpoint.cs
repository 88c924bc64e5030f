namespace Game.Core;

/// <summary>A point to which a controller can be attached, known by the name of its node.</summary>
public sealed class Hardpoint(Node hp, Vector3 angle = default)
{
    public Node Hp { get; } = hp;

    /// <summary>The angles in degrees by which what is attached is turned.</summary>
    public Vector3 AngleToCalibrate { get; } = angle;
}
