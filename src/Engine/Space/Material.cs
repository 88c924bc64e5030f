namespace Engine;

/// <summary>
/// How a mesh's surface looks: a texture and a tint, whether light and fog act on it, and when it is drawn. A
/// renderer owns its own materials, so changing one changes nothing else; <see cref="Copy"/> makes another.
/// </summary>
public sealed class Material
{
    private Material? _shadowLook;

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

    /// <summary>
    /// Whether its texture is read at the nearest texel rather than blended from the four round each point: for a
    /// texture of flat swatches whose corners each lie in a swatch's middle, which looks the same so and costs a
    /// software driver less.
    /// </summary>
    [Bind]
    public bool NearestTexel { get; set; }

    /// <summary>Lower queues are drawn first; <see cref="TransparentQueue"/> and above are blended.</summary>
    [Bind]
    public int Queue { get; set; } = OpaqueQueue;

    /// <summary>
    /// What draws it; none draws as <see cref="Engine.Shader.Standard"/>. Content that arrives from elsewhere may
    /// name a shader that is not here, and is pointed at one of ours by name.
    /// </summary>
    public Shader? Shader { get; set; }

    /// <summary>The values that the shader reads by name.</summary>
    [Bind]
    public List<MaterialProperty> Properties { get; set; } = [];

    public bool IsTransparent => Queue >= TransparentQueue;

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._shadowLook = null;
        copy.Properties = [.. Properties.Select(property => property.Copy())];
        return copy;
    }

    /// <summary>
    /// Whether the two draw the same picture of a surface: the same texture, tint, switches, queue and shader. The
    /// named values do not count, as the drawing of a mesh's parts reads none of them.
    /// </summary>
    public bool DrawsLike(Material other) => ReferenceEquals(this, other) || (
        Texture == other.Texture && Tint == other.Tint && Lit == other.Lit && Fogged == other.Fogged
        && VertexColors == other.VertexColors && TwoSided == other.TwoSided && LightMapped == other.LightMapped
        && NearestTexel == other.NearestTexel && Queue == other.Queue && Shader == other.Shader);

    public bool HasProperty(string name) => Find(name) != null;

    public Color GetColor(string name) => Find(name)?.Color ?? Color.White;

    public float GetFloat(string name) => Find(name)?.Number ?? 0;

    public void SetColor(string name, Color color) => Property(name).Color = color;

    public void SetFloat(string name, float number) => Property(name).Number = number;

    /// <summary>Takes every value of another material: its texture, tint, switches and named values, not its name,
    /// shader or queue.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        (Texture, Tint, Lit, Fogged) = (source.Texture, source.Tint, source.Lit, source.Fogged);
        (VertexColors, TwoSided, LightMapped, NearestTexel) = (source.VertexColors, source.TwoSided, source.LightMapped, source.NearestTexel);
        Properties = [.. source.Properties.Select(property => property.Copy())];
    }

    /// <summary>How a flat shadow of this material is drawn: its "_Color", unlit and blended.</summary>
    internal Material ShadowLook()
    {
        var look = _shadowLook ??= new Material { Lit = false, TwoSided = true };
        (look.Tint, look.Fogged, look.Queue) = (GetColor("_Color"), Fogged, Math.Max(Queue, TransparentQueue));
        return look;
    }

    private MaterialProperty Property(string name)
    {
        var property = Find(name);
        if (property == null)
            Properties.Add(property = new MaterialProperty { Name = name });

        return property;
    }

    // Read every frame for the shadows, so without a closure.
    private MaterialProperty? Find(string name)
    {
        foreach (var property in Properties)
        {
            if (property.Name == name)
                return property;
        }

        return null;
    }
}
