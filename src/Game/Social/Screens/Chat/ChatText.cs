namespace Game.Gui.Component;

/// <summary>Cuts what players wrote, never through the two halves of an emoji.</summary>
internal static class ChatText
{
    /// <summary>The text in pieces of so many characters at most. Line breaks of its own become blanks.</summary>
    public static IEnumerable<string> Pieces(string text, int length) =>
        OneLine(text).EnumerateRunes().Chunk(Math.Max(1, length)).Select(piece => string.Concat(piece));

    public static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
