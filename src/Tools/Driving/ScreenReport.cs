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
        .. Survey.VisibleWidgets().OfType<Label>().Select(label => label.PlainText).Where(text => text.Length > 0),
        .. OverlayGui.Current?.DrawnTexts ?? [],
    ];

    /// <summary>The sprites and texts that are asked for and do not exist.</summary>
    public static IEnumerable<string> Gaps()
    {
        foreach (var sprite in World.FindAll<Sprite>())
        {
            if (sprite is { Art: null, Enabled: true } && sprite.Atlas != null && !BlankSprites.Contains(sprite.SpriteName))
                yield return $"{sprite.Node.Path} has no sprite \"{sprite.SpriteName}\" in {sprite.Atlas.Name}.";
        }

        foreach (var label in Survey.VisibleWidgets().OfType<Label>().Where(label => label.Text.Contains(MissingTextMark)))
            yield return $"{label.Node.Path} shows a missing text: {label.Text}";
    }

    /// <summary>The scene, its texts, and what does and does not take a click; the frontmost first.</summary>
    public static string Describe()
    {
        var clickable = Survey.Clickables().ConvertAll(found => found.Node);
        var blocked = World.FindAll<HitArea>().Select(area => area.Node).Except(clickable);
        return $"""
            scene:     {Scenes.CurrentName}
            texts:     {List(Texts().Select(text => $"\"{text.ReplaceLineEndings(" ")}\""))}
            clickable: {List(clickable.Select(NameOf))}
            blocked:   {List(blocked.Select(NameOf))}
            locks:     {List(InputLocks.Held())}
            """;
    }

    /// <summary>A control's parent, name and caption.</summary>
    public static string NameOf(Node node) => node.GetInChildren<Label>()?.PlainText is { Length: > 0 and < 24 } caption
        ? $"{node.Parent?.Name}/{node.Name} \"{caption}\""
        : $"{node.Parent?.Name}/{node.Name}";

    private static string List(IEnumerable<string> items) => string.Join(", ", items.Distinct().Reverse().Take(MostListed));
}
