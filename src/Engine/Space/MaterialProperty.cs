namespace Engine;

/// <summary>A named value of a material that its shader reads: a colour or a number.</summary>
public sealed class MaterialProperty
{
    [Bind]
    public string Name { get; set; } = "";

    [Bind]
    public Color Color { get; set; } = Color.White;

    [Bind]
    public float Number { get; set; }

    public MaterialProperty Copy() => (MaterialProperty)MemberwiseClone();
}
