namespace Widgets;

/// <summary>Everything but the text that decides where its characters go. A limit of 0 is no limit.</summary>
internal readonly record struct TextStyle(
    float FontSize, bool Bold, float LetterSpacing, float LineSpacing, bool Markup, Atlas? Symbols, string SymbolPrefix,
    Vector2 Box, int MaxLines, TextAlign Align, bool Shrinks, bool Scrolls);
