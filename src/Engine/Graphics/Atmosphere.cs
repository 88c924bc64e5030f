namespace Engine;

/// <summary>The fog and baked light of the world. Only stored: flat drawing has no distance for them to act on.</summary>
public sealed class Atmosphere
{
    public static Atmosphere Current => Device.Shared<Atmosphere>();

    public bool IsFoggy { get; set; }

    public Color FogColor { get; set; }

    public FogMode FogMode { get; set; }

    /// <summary>For the exponential modes.</summary>
    public float FogDensity { get; set; }

    /// <summary>The distances at which linear fog starts and is complete.</summary>
    public (float Start, float End) FogRange { get; set; }

    public Texture? LightMap { get; set; }
}
