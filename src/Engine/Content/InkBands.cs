namespace Engine;

/// <summary>
/// Rows of a picture's inked part, each as wide as its ink and what filtering reads of it, for art whose ink leaves
/// wide clear corners, such as an arch, a round picture or the glow round one: a quad of it is drawn as its pieces
/// within the rows, which leaves out clear texels that it would have covered for nothing.
/// </summary>
/// <param name="Edges">
/// The rows' tops and the last one's bottom, on the page as <see cref="AtlasSprite.Uv"/> counts them (y down), in
/// order: neighbouring rows share one number, so their pieces meet without a gap.
/// </param>
/// <param name="Lefts">Each row's left edge on the page.</param>
/// <param name="Rights">Each row's right edge on the page.</param>
public sealed record InkBands(float[] Edges, float[] Lefts, float[] Rights)
{
    /// <summary>The most rows a picture is cut into.</summary>
    public const int Most = 6;

    public int Count => Lefts.Length;
}
