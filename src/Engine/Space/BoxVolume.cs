namespace Engine;

/// <summary>A box of <see cref="Size"/>, turned and scaled with its node.</summary>
public sealed class BoxVolume : TriggerVolume
{
    [Bind]
    public Vector3 Size { get; set; } = Vector3.One;
}
