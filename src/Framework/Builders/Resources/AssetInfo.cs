namespace Game.Core;

/// <summary>An asset's prototype and how many resource prototypes use it.</summary>
public sealed class AssetInfo(object? prototype)
{
    public object? Prototype { get; } = prototype;

    public int RefCount { get; set; }
}
