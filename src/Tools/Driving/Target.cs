using System.Numerics;
using Engine;
using Widgets;

namespace Tools.Driving;

/// <summary>
/// Names something on the screen: a node's name, a label's whole text, or either after the names of some of its
/// ancestors ("Panel_menu/Confirm"; levels may be left out). A node itself, or a test of one, does too.
/// </summary>
public sealed class Target(string description, Func<Node, bool> matches)
{
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f),
        new(0.03f, 0.03f), new(0.97f, 0.03f), new(0.03f, 0.97f), new(0.97f, 0.97f),
    ];

    public static implicit operator Target(string path) => new($"\"{path}\"", node => Matches(node, path));

    public static implicit operator Target(Node node) => new(node.Path, other => ReferenceEquals(other, node));

    public static implicit operator Target(Component component) => component.Node;

    /// <summary>A picture, by the name of its sprite.</summary>
    public static Target Sprite(string name) => new($"the sprite {name}", node => node.Get<Sprite>()?.SpriteName == name);

    /// <summary>A pixel at which a press reaches that area, if there is one.</summary>
    public static Vector2? SpotOf(HitArea area, Rect pixels)
    {
        foreach (var spot in Spots)
        {
            var pixel = pixels.Min + (pixels.Size * spot);
            if (!pixels.IsEmpty && ReferenceEquals(Sight.AreaAt(pixel), area))
                return pixel;
        }

        return null;
    }

    /// <summary>The matching nodes that show something, the frontmost first.</summary>
    public List<Node> FindVisible() =>
    [
        .. Sight.Widgets().Where(seen => !seen.Pixels.IsEmpty).Select(seen => seen.Item.Node)
            .Concat(Sight.Areas().Select(seen => seen.Item.Node))
            .Reverse()
            .SelectMany(SelfAndAncestors)
            .Distinct()
            .Where(matches),
    ];

    /// <summary>A pixel at which a press reaches the target, the control that it is part of, or one inside it.</summary>
    public Vector2? FindSpot()
    {
        var areas = Sight.Areas();
        var found = FindVisible();
        return found.Select(node => FirstSpot(areas.Where(seen => ReferenceEquals(seen.Item.Node, node))))
            .Concat(found.Select(node => SpotInControl(node, areas)))
            .Concat(found.Select(node => FirstSpot(areas.Where(seen => seen.Item.Node.IsWithin(node)).Reverse())))
            .FirstOrDefault(spot => spot != null);
    }

    public override string ToString() => description;

    private static Vector2? FirstSpot(IEnumerable<Seen<HitArea>> areas) =>
        areas.Select(seen => SpotOf(seen.Item, seen.Pixels)).FirstOrDefault(spot => spot != null);

    // A dialog's title lies in the area that only shields what is behind it; a button's caption lies in a control.
    private static Vector2? SpotInControl(Node node, List<Seen<HitArea>> areas)
    {
        var control = node.GetInParents<HitArea>();
        return control == null || control.Node.Get<IInputReceiver>() == null
            ? null
            : FirstSpot(areas.Where(seen => ReferenceEquals(seen.Item, control)));
    }

    private static IEnumerable<Node> SelfAndAncestors(Node node)
    {
        for (var step = node; step is not null; step = step.Parent)
            yield return step;
    }

    private static bool Matches(Node node, string path)
    {
        string? text = node.Get<Label>()?.PlainText;
        if (text == path)
            return true;

        string[] steps = path.Split('/');
        if (text != steps[^1] && !IsNamed(node, steps[^1]))
            return false;

        int wanted = steps.Length - 2;
        for (var ancestor = node.Parent; ancestor is not null && wanted >= 0; ancestor = ancestor.Parent)
        {
            if (IsNamed(ancestor, steps[wanted]))
                wanted--;
        }

        return wanted < 0;
    }

    private static bool IsNamed(Node node, string name) => node.Name == name || node.Name == name + "(Clone)";
}
