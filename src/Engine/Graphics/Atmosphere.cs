namespace Engine;

/// <summary>
/// The fog, the ambient light and the baked light of the world, which act on what a <see cref="PerspectiveCamera"/>
/// draws; flat drawing has no distance for them to act on.
/// </summary>
public sealed class Atmosphere
{
    public static Atmosphere Current => Device.Shared<Atmosphere>();

    /// <summary>The light that reaches every lit surface from all around.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.38f);

    public bool IsFoggy { get; set; }

    public Color FogColor { get; set; }

    public FogMode FogMode { get; set; }

    /// <summary>For the exponential modes.</summary>
    public float FogDensity { get; set; }

    /// <summary>The distances at which linear fog starts and is complete.</summary>
    public (float Start, float End) FogRange { get; set; }

    /// <summary>Laid over the materials that ask for it, by their meshes' second coordinates; 0.5 grey leaves them as they are.</summary>
    public Texture? LightMap { get; set; }
}
