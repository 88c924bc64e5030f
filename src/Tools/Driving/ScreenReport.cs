using Engine;
using Widgets;

namespace Tools.Driving;

/// <summary>Puts the screen into words.</summary>
public static class ScreenReport
{
    private const string MissingTextMark = "? id=";
    private const int MostListed = 80;

    // The game empties a sprite by giving it one of these names.
    private static readonly string[] BlankSprites = ["", "noSprite", "0", "time_-1"];

    /// <summary>The texts that show, without their markup.</summary>
    public static List<string> Texts() =>
    [
        .. from seen in Sight.Widgets()
           where !seen.Pixels.IsEmpty
           let text = (seen.Item as Label)?.PlainText
           where !string.IsNullOrWhiteSpace(text)
           select text,
    ];

    /// <summary>The sprites and texts that are asked for and do not exist.</summary>
    public static IEnumerable<string> Gaps()
    {
        foreach (var (widget, _) in Sight.Widgets())
        {
            if (widget is Sprite { Art: null } sprite && sprite.Atlas != null && !BlankSprites.Contains(sprite.SpriteName))
                yield return $"{widget.Node.Path} has no sprite \"{sprite.SpriteName}\" in {sprite.Atlas.Name}.";
            else if (widget is Label label && label.Text.Contains(MissingTextMark))
                yield return $"{widget.Node.Path} shows a missing text: {label.Text}";
        }
    }

    /// <summary>The scene, its texts, and what does and does not take a click.</summary>
    public static string Describe()
    {
        var areas = Sight.Areas().ToLookup(seen => Target.SpotOf(seen.Item, seen.Pixels) != null, seen => NameOf(seen.Item));
        return $"""
            scene:     {Scenes.CurrentName}
            texts:     {List(Texts().Select(text => $"\"{text.ReplaceLineEndings(" ")}\""))}
            clickable: {List(areas[true])}
            blocked:   {List(areas[false])}
            locks:     {List(InputLocks.Held())}
            """;
    }

    /// <summary>A short name that a <see cref="Target"/> would take.</summary>
    public static string NameOf(HitArea area)
    {
        string name = area.Node.GetInChildren<Label>()?.PlainText is { Length: > 0 and < 24 } caption
            ? $"{area.Node.Name} \"{caption}\""
            : area.Node.Name;
        return $"{area.Node.Parent?.Name}/{name}";
    }

    private static string List(IEnumerable<string> items) => string.Join(", ", items.Distinct().Reverse().Take(MostListed));
}
