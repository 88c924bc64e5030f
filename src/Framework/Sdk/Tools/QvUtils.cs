using System.Globalization;
using System.Text;

namespace NuroSDK;

/// <summary>Odds and ends that come with the SDK.</summary>
public static class QvUtils
{
    private const string AssetFolder = "Assets";
    private const string UnicodeEscape = "\\u";
    private const int EscapeDigits = 4;

    public enum eMemFree
    {
        gc = 1,
        unloadUnusedAssets = 2,
        all = 3,
    }

    public static void MemFree(eMemFree type)
    {
        if (type is eMemFree.unloadUnusedAssets or eMemFree.all)
            AssetsManager.Instance.UnloadUnusedAssets(enforeUnload: false);

        if (type is eMemFree.gc or eMemFree.all)
            Collection.StartInBackground();
    }

    /// <summary>The text as a quoted script literal that is all ASCII.</summary>
    public static string EncodeJsString(string s) => $"\"{string.Concat(s.Select(Escape))}\"";

    /// <summary>Replaces each \uXXXX with its character, and throws on one that is cut short or not hexadecimal.</summary>
    public static string ConvertHexStringToUnicode(string textStore)
    {
        var pieces = textStore.Split(UnicodeEscape);
        var text = new StringBuilder(pieces[0]);
        foreach (var piece in pieces.Skip(1))
        {
            text.Append((char)int.Parse(piece[..EscapeDigits], NumberStyles.AllowHexSpecifier));
            text.Append(piece[EscapeDigits..]);
        }

        return text.ToString();
    }

    /// <summary>Switches a whole subtree: on from the top down, off from the bottom up.</summary>
    public static void ActivateRecursively(Node obj, bool state)
    {
        if (state)
            obj.SetActive(true);

        SetActiveChildren(obj, state);
        if (!state)
            obj.SetActive(false);
    }

    public static void SetActiveSelf(Node obj, bool state) => obj.SetActive(state);

    public static void SetActiveChildren(Node obj, bool state)
    {
        foreach (var child in obj.Children.ToArray())
            ActivateRecursively(child, state);
    }

    public static bool GetActive(Node? obj) => obj != null && obj.ActiveInTree;

    /// <summary>The path from its first "Assets" on; it throws when there is none.</summary>
    public static string GetTargetLocalPath(string path) => path[path.IndexOf(AssetFolder, StringComparison.Ordinal)..];

    private static string Escape(char c) => c switch
    {
        '\b' => "\\b",
        '\t' => "\\t",
        '\n' => "\\n",
        '\f' => "\\f",
        '\r' => "\\r",
        '"' or '\'' or '\\' => $"\\{c}",
        >= ' ' and <= '\x7F' => $"{c}",
        _ => $"{UnicodeEscape}{(int)c:X4}",
    };
}
