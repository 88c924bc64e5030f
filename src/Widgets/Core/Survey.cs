namespace Widgets;

/// <summary>What a player can see and click right now, for programs that play the game.</summary>
public static class Survey
{
    private static readonly float[] Probes = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    /// <summary>
    /// The widgets that are drawn inside the window and their clip, from back to front, covered or not.
    /// </summary>
    public static List<Widget> VisibleWidgets()
    {
        UiSpace.Compose();
        var visible = new List<Widget>();
        foreach (var camera in UiSpace.Cameras.OrderBy(camera => camera.Depth))
        {
            foreach (var placed in camera.Composition.Widgets)
            {
                if (placed.Item.Color.A > 0 && OnScreen(camera, placed.Item.WorldRect, placed.Clip) != null)
                    visible.Add(placed.Item);
            }
        }

        return visible;
    }

    /// <summary>
    /// Every node that listens and that a click would reach, from back to front, with a pixel that does; as
    /// <see cref="ClickPoint"/>, not one on a sheet that has only just been shown and would ignore the press.
    /// </summary>
    public static List<(Node Node, Vector2 Pixel)> Clickables()
    {
        var found = Reachables();
        found.RemoveAll(target => Sheet.IsArriving(target.Node));
        return found;
    }

    /// <summary>
    /// Every node that listens and that the pointer can reach, from back to front, with a pixel that does, also those
    /// on a sheet that is still arriving: what the keyboard can move between.
    /// </summary>
    internal static List<(Node Node, Vector2 Pixel)> Reachables()
    {
        UiSpace.Compose();
        var found = new List<(Node, Vector2)>();
        foreach (var camera in UiSpace.Cameras.OrderBy(camera => camera.Depth))
        {
            foreach (var placed in camera.Composition.Areas)
            {
                var node = placed.Item.Node;
                bool listens = node.Components.Any(part => part is IInputReceiver && part.Enabled);
                if (listens && Reach(camera, placed) is { } pixel)
                    found.Add((node, pixel));
            }
        }

        return found;
    }

    /// <summary>
    /// A pixel at which a click reaches the node or the hit area around it; null if it is hidden, covered or locked, or
    /// has only just been shown.
    /// </summary>
    public static Vector2? ClickPoint(Node node)
    {
        if (Sheet.IsArriving(node))
            return null;

        UiSpace.Compose();
        var area = node.GetInParents<HitArea>();
        foreach (var camera in UiSpace.Cameras)
        {
            foreach (var placed in camera.Composition.Areas)
            {
                if (placed.Item == area)
                    return Reach(camera, placed);
            }
        }

        return null;
    }

    /// <summary>The node that a click on a pixel would reach.</summary>
    public static Node? NodeAt(Vector2 pixel)
    {
        UiSpace.Compose();
        return UiSpace.HitTest(pixel)?.Area.Node;
    }

    private static Vector2? Reach(StageCamera camera, Placed<HitArea> placed)
    {
        if (OnScreen(camera, placed.Transform.Apply(placed.Item.LocalRect), placed.Clip) is not { } box)
            return null;

        foreach (float down in Probes)
        {
            foreach (float across in Probes)
            {
                var pixel = new Vector2(box.X + (box.Width * across), box.Y + (box.Height * down));
                if (UiSpace.HitTest(pixel)?.Area == placed.Item)
                    return pixel;
            }
        }

        return null;
    }

    private static Rect? OnScreen(StageCamera camera, Rect world, ClipRegion? clip)
    {
        var box = camera.WorldToScreen(clip?.Area.Intersect(world) ?? world);
        box = box.Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
        return box is { Width: > 0, Height: > 0 } ? box : null;
    }
}
