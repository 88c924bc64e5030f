namespace Widgets;

/// <summary>Tweens the node's angle in degrees, anticlockwise on screen, through as many turns as are asked for.</summary>
public sealed class TurnTween : Tween
{
    public float From { get; set; }

    public float To { get; set; }

    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    protected override void Apply(float amount) =>
        Node.Rotation = Quaternion.CreateFromAxisAngle(Axis, float.DegreesToRadians(float.Lerp(From, To, amount)));
}
