namespace Widgets;

/// <summary>
/// A sprite as a layout names it: "kit/button_gold", or "kit/" for an atlas whose sprite code will choose.
/// </summary>
public sealed record SpriteRef(Atlas Atlas, string Name) : ILayoutValue<SpriteRef>
{
    private const string AtlasFolder = "gui/atlases/";

    public static SpriteRef Read(string text, IAssetSource assets)
    {
        int slash = text.LastIndexOf('/');
        if (slash <= 0)
            throw new FormatException($"'{text}' is not a sprite (atlas/name).");

        var (path, name) = (text[..slash], text[(slash + 1)..]);
        var atlas = (Atlas?)assets.Find(AtlasFolder + path, typeof(Atlas))
            ?? throw new FormatException($"There is no atlas '{path}'.");
        return name.Length == 0 || atlas.Find(name) != null
            ? new SpriteRef(atlas, name)
            : throw new FormatException($"The atlas '{path}' has no sprite '{name}'.");
    }
}
