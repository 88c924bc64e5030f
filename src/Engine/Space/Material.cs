namespace Engine;

/// <summary>
/// How a mesh's surface looks: a texture and a tint, whether light and fog act on it, and when it is drawn. A
/// renderer owns its own materials, so changing one changes nothing else; <see cref="Copy"/> makes another.
/// </summary>
public sealed class Material
{
    /// <summary>Drawn in the first pass, front to back where it helps, writing depth.</summary>
    public const int OpaqueQueue = 2000;

    /// <summary>From here on, drawn after everything opaque, back to front, blended and without writing depth.</summary>
    public const int TransparentQueue = 3000;

    [Bind]
    public string Name { get; set; } = "";

    /// <summary>Premultiplied, as all packed art is; none draws the tint alone.</summary>
    [Bind]
    public Texture? Texture { get; set; }

    [Bind]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the lights shade it; the sky and glowing signs are not lit.</summary>
    [Bind]
    public bool Lit { get; set; } = true;

    /// <summary>Whether the fog of the <see cref="Atmosphere"/> veils it.</summary>
    [Bind]
    public bool Fogged { get; set; } = true;

    /// <summary>Whether the mesh's corner colours are multiplied in.</summary>
    [Bind]
    public bool VertexColors { get; set; }

    /// <summary>Whether the back of each triangle is drawn too.</summary>
    [Bind]
    public bool TwoSided { get; set; }

    /// <summary>Whether the light map of the <see cref="Atmosphere"/> is laid over it, by the mesh's second coordinates.</summary>
    [Bind]
    public bool LightMapped { get; set; }

    /// <summary>Lower queues are drawn first; <see cref="TransparentQueue"/> and above are blended.</summary>
    [Bind]
    public int Queue { get; set; } = OpaqueQueue;

    public bool IsTransparent => Queue >= TransparentQueue;

    public Material Copy() => (Material)MemberwiseClone();
}
