using System.Numerics;
using Engine;
using Tools.Packing;

namespace Tools.Art;

/// <summary>All that packing needs of a picture whose pixels are in the cache.</summary>
/// <param name="Layers">The digests of the documents that draw it, bottom first.</param>
internal sealed record PictureEntry(
    string Name,
    string AssetPath,
    bool IsTexture,
    bool BuiltIn,
    SourceLocation Location,
    Vector2 Size,
    Insets Slice,
    Insets Padding,
    int PixelWidth,
    int PixelHeight,
    string[] Layers,
    bool Turns = false,
    float Sway = 0)
{
    public static PictureEntry Of(Picture picture, string[] layers) => new(
        picture.Name,
        picture.AssetPath,
        picture.IsTexture,
        picture.BuiltIn,
        picture.Origin.Location,
        picture.Size,
        picture.Slice,
        picture.Padding,
        picture.PixelWidth,
        picture.PixelHeight,
        layers,
        picture.Turns,
        picture.Sway);
}
