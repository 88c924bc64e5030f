namespace Engine;

/// <summary>Named sprites that share one or more texture pages.</summary>
public sealed class Atlas : Asset
{
    private readonly Dictionary<string, AtlasSprite> _byName;

    public Atlas(IEnumerable<AtlasSprite> sprites)
    {
        Sprites = [.. sprites];
        _byName = Sprites.ToDictionary(sprite => sprite.Name);
    }

    /// <summary>The sprites in the order in which they were authored.</summary>
    public IReadOnlyList<AtlasSprite> Sprites { get; }

    public IEnumerable<Texture> Pages => Sprites.Select(sprite => sprite.Texture).Distinct();

    /// <summary>The sprite of that name; null for an unknown or empty one.</summary>
    public AtlasSprite? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    protected override void OnDestroy()
    {
        foreach (var page in Pages)
            page.DestroyNow();
    }
}
