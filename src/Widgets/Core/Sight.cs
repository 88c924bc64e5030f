namespace Widgets;

/// <summary>What a player can see and reach at this moment, for tools that play the game.</summary>
public static class Sight
{
    /// <summary>The widgets that show, back to front within each camera.</summary>
    public static List<Seen<Widget>> Widgets() => Collect(static c => c.Widgets, static widget => widget.LocalRect);

    /// <summary>The hit areas that show, whether or not input reaches them.</summary>
    public static List<Seen<HitArea>> Areas() => Collect(static c => c.Areas, static area => area.LocalRect);

    /// <summary>The area that a press at a pixel would reach, as of the last look.</summary>
    public static HitArea? AreaAt(Vector2 pixel) => UiSpace.HitTest(pixel)?.Area;

    private static List<Seen<T>> Collect<T>(Func<Composition, ReadOnlySpan<Placed<T>>> items, Func<T, Rect> boxOf)
        where T : Component
    {
        UiSpace.Compose();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var seen = new List<Seen<T>>();
        foreach (var camera in UiSpace.Cameras.OrderBy(camera => camera.Depth))
        {
            foreach (var placed in items(camera.Composition))
            {
                var box = placed.Transform.Apply(boxOf(placed.Item));
                var pixels = camera.WorldToScreen(placed.Clip?.Area.Intersect(box) ?? box).Intersect(screen);

                // A sprite without a picture has no size, and is just what a tool wants to hear of.
                if (!pixels.IsEmpty || box.IsEmpty)
                    seen.Add(new Seen<T>(placed.Item, pixels));
            }
        }

        return seen;
    }
}
