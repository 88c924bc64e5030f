namespace Engine;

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
