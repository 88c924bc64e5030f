namespace Widgets;

/// <summary>
/// What one camera shows, from back to front: the outcome of one walk down its hierarchy, which passes over the
/// subtrees that hold no picture part (no widget, sheet, hit area or button).
/// </summary>
internal sealed class Composition(StageCamera camera)
{
    /// <summary>The opacity below which nothing is drawn or hit.</summary>
    internal const float Invisible = 0.002f;

    private readonly PlacedList<Widget> _widgets = new();
    private readonly PlacedList<HitArea> _areas = new();
    private int _groups;

    public ReadOnlySpan<Placed<Widget>> Widgets => _widgets.Items;

    public ReadOnlySpan<Placed<HitArea>> Areas => _areas.Items;

    public void Rebuild()
    {
        _widgets.Clear();
        _areas.Clear();
        _groups = 0;
        Visit(camera.Node, new Inherited { Tint = Color.White });
        _widgets.Sort();
        _areas.Sort();
    }

    private void Visit(Node node, Inherited state)
    {
        var transform = Flat.Of(node);
        if (transform.IsCollapsed())
            return;

        Widget? widget = null;
        Sheet? sheet = null;
        HitArea? area = null;
        Button? button = null;
        var parts = node.PictureParts;
        for (int i = 0; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case Widget found:
                    widget = found;
                    state.Tint = state.Tint with { A = state.Tint.A * found.Alpha };
                    state.WidgetDepth += found.Depth;
                    break;
                case Sheet found:
                    sheet = found;
                    state.Tint = state.Tint with { A = state.Tint.A * found.Alpha };
                    state.SheetDepth += found.Depth;
                    break;
                case HitArea { Enabled: true } found:
                    area = found;
                    break;
                case Button found:
                    button = found;
                    break;
                case StageCamera other when other != camera:
                    return;
            }
        }

        if (state.Tint.A < Invisible)
            return;

        // An outermost sheet is a group of its own, so that no widget depth pokes through the next panel.
        bool opensGroup = sheet is not null && state.Group == 0;
        if (opensGroup)
            state.Group = ++_groups;

        if (area is not null && button is not { Enabled: false })
            Place(ref _areas.Add(RankOf(state)), area, transform, state);

        var look = button?.Dress() ?? default;
        if (button is not null)
        {
            state.Tint *= look.Shade;
            state.Nudge.Y -= look.FaceSink;
        }

        if (widget is { Enabled: true })
            Place(ref _widgets.Add(RankOf(state)), widget, transform, state);

        if (button is not null)
        {
            state.Tint *= look.ContentShade;
            state.Nudge.Y -= look.ContentSink;
        }

        if (sheet is { Clip: ClipMode.Soft })
        {
            var view = transform.Apply(sheet.ClipRect);
            state.Clip = new ClipRegion(state.Clip?.Area.Intersect(view) ?? view, sheet.Softness);
        }

        var children = node.ChildSpan;
        for (int i = 0; i < children.Length; i++)
        {
            if (children[i] is { Active: true, HoldsPictureParts: true })
                Visit(children[i], state);
        }

        if (opensGroup)
            _groups++;
    }

    private long RankOf(in Inherited state) =>
        ((long)state.SheetDepth << 40) + ((long)(state.Group == 0 ? _groups : state.Group) << 24) + state.WidgetDepth;

    private static void Place<T>(ref Placed<T> placed, T item, Matrix3x2 transform, in Inherited state)
        where T : Component
    {
        transform.Translation += state.Nudge;
        placed.Item = item;
        placed.Transform = transform;
        placed.Tint = state.Tint;
        placed.Clip = state.Clip;
    }

    private struct Inherited
    {
        public Color Tint;
        public Vector2 Nudge;
        public ClipRegion? Clip;
        public int SheetDepth;
        public int WidgetDepth;
        public int Group;
    }
}
