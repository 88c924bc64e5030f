using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

public static partial class GlobalFunc
{
    private static readonly string[] TextExtensions = [".txt", ".bytes", ".xml"];

    private static readonly string[] TextureExtensions =
        [".psg", ".tiff", ".jpg", ".tga", ".png", ".gif", ".bmp", ".iff", ".pict"];

    /// <summary>Returns what stands before the key and leaves what follows it; without the key, all is returned.</summary>
    public static string CutStrBeforeKey(ref string text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var parts = text.Split(key, 2);
        text = parts.Length > 1 ? parts[1] : "";
        return parts[0];
    }

    /// <summary>Returns what follows the key and leaves what stands before it; without the key, all is left.</summary>
    public static string CutStrAfterKey(ref string text, string key)
    {
        var before = CutStrBeforeKey(ref text, key);
        Swap(ref text, ref before);
        return before;
    }

    /// <summary>Leaves what follows the first of the keys that occurs, trimmed. Returns that key's index, or -1.</summary>
    public static int OutKeyInStr(ref string text, string[] keys)
    {
        for (var index = 0; index < keys.Length; index++)
        {
            if (text?.Split(keys[index], 2) is [_, var rest])
            {
                text = rest.Trim();
                return index;
            }
        }

        return -1;
    }

    public static int OutKeyInStr(ref string text, string key) => OutKeyInStr(ref text, [key]);

    /// <summary>Covers each character of every occurrence of a word with the mask.</summary>
    public static string DoReplaceWord(string text, string word, string mask) =>
        string.IsNullOrEmpty(word) ? text : text.Replace(word, string.Concat(Enumerable.Repeat(mask, word.Length)));

    /// <summary>A number's text after the count of its characters: 42 gives "242".</summary>
    public static string IntToLengthStr(int number) => $"{number.ToString().Length}{number}";

    /// <summary>Ends a path that is not empty with a slash.</summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? DoDirPathFixTail(string? path) =>
        string.IsNullOrEmpty(path) || path.EndsWith('/') ? path : path + '/';

    public static bool IsTxtFile(string fileName) => EndsWithAny(fileName, TextExtensions);

    public static bool IsTxtureFile(string fileName) => EndsWithAny(fileName, TextureExtensions);

    /// <summary>A short label for a key.</summary>
    public static string KeyCodeToString(Key key) => key switch
    {
        Key.Backspace => "Bac",
        Key.Enter => "Ent",
        Key.Escape => "Esc",
        Key.Space => "Spa",
        Key.Delete => "Del",
        Key.Up => "ArUp",
        Key.Down => "ArDn",
        Key.Right => "ArRt",
        Key.Left => "ArLt",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => key.ToString(),
    };

    private static bool EndsWithAny(string fileName, string[] extensions) =>
        extensions.Any(extension => fileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase));
}
