namespace Engine;

/// <summary>One named picture of an <see cref="Atlas"/>. Lengths are design units.</summary>
/// <param name="Texture">The page that holds the picture.</param>
/// <param name="Uv">Where on the page it lies, padding included: 0 to 1, y down.</param>
/// <param name="Size">The logical box, which layouts place and size.</param>
/// <param name="Slice">The borders that do not stretch, measured inwards from the logical box.</param>
/// <param name="Padding">How far glow and shadow reach outside the logical box.</param>
public sealed record AtlasSprite(string Name, Texture Texture, Rect Uv, Vector2 Size, Insets Slice, Insets Padding)
{
    /// <summary>The size of what <see cref="Uv"/> covers.</summary>
    public Vector2 PaddedSize => Size + new Vector2(Padding.Horizontal, Padding.Vertical);
}
