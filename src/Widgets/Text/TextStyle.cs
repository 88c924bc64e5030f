namespace Widgets;

/// <summary>Everything but the text that decides where its characters go. A limit of 0 is no limit.</summary>
internal readonly record struct TextStyle(
    float FontSize, bool Bold, float LetterSpacing, float LineSpacing, bool Markup, Atlas? Symbols, string SymbolPrefix,
    Vector2 Box, int MaxLines, TextAlign Align, bool Shrinks, bool Scrolls)
{
    // A label compares its style at every measure. The comparison that a record makes goes through each field type's
    // default comparer, which the runtime makes on its first use in the process (of the enum's, the vector's and the
    // atlas's, by reflection), so that the first label to compare a whole style allocated in whatever frame that fell
    // in, a warm one too. These comparisons are the same, field by field, and make nothing.
    public bool Equals(TextStyle other) =>
        FontSize.Equals(other.FontSize) && Bold == other.Bold && LetterSpacing.Equals(other.LetterSpacing)
        && LineSpacing.Equals(other.LineSpacing) && Markup == other.Markup && Equals(Symbols, other.Symbols)
        && string.Equals(SymbolPrefix, other.SymbolPrefix) && Box.Equals(other.Box) && MaxLines == other.MaxLines
        && Align == other.Align && Shrinks == other.Shrinks && Scrolls == other.Scrolls;

    public override int GetHashCode() => HashCode.Combine(FontSize, Bold, SymbolPrefix, Box, MaxLines, Align);
}
