namespace Game.Core;

/// <summary>On the root of every part template: what the part is made of.</summary>
public sealed class CharPartConfig : Component
{
    [Bind]
    public CharPartInfo Info { get; set; } = new();
}
