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
    public static implicit operator Target(string path) => new($"\"{path}\"", node => Matches(node, path));

    public static implicit operator Target(Node node) => new(node.Path, other => ReferenceEquals(other, node));

    public static implicit operator Target(Component component) => component.Node;

    /// <summary>A picture, by the name of its sprite.</summary>
    public static Target Sprite(string name) => new($"the sprite {name}", node => node.Get<Sprite>()?.SpriteName == name);

    /// <summary>The matching nodes that show something, the frontmost first.</summary>
    public List<Node> FindVisible() =>
    [
        .. Survey.VisibleWidgets().Select(widget => widget.Node).Reverse()
            .SelectMany(SelfAndAncestors)
            .Distinct()
            .Where(matches),
    ];

    /// <summary>A pixel at which a press reaches the target, the control that it is part of, or one inside it.</summary>
    public Vector2? FindSpot()
    {
        var areas = World.FindAll<HitArea>().ConvertAll(area => area.Node);
        areas.Reverse();
        var visible = FindVisible();
        return areas.Where(matches)
            .Concat(visible.Where(IsPartOfControl))
            .Concat(visible.SelectMany(node => areas.Where(area => area.IsWithin(node))))
            .Select(Survey.ClickPoint)
            .FirstOrDefault(spot => spot != null);
    }

    public override string ToString() => description;

    // A button's caption lies in a control; a dialog's title only in the area that shields what is behind it.
    private static bool IsPartOfControl(Node node) => node.GetInParents<HitArea>()?.Node.Get<IInputReceiver>() != null;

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
