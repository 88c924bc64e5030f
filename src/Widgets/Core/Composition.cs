using System.Runtime.InteropServices;

namespace Widgets;

/// <summary>
/// What one camera shows, from back to front: the outcome of one walk down its hierarchy, which passes over the
/// subtrees that hold no picture part (no widget, sheet, hit area or button). The outcome is kept while nothing that
/// the walk reads has changed (<see cref="World.PictureVersion"/>, the window's size and the buttons' looks), as at a
/// table where only the clocks' texts change: the walk touches every node that holds a part, which a frame otherwise
/// paid for in reads from memory.
/// </summary>
internal sealed class Composition(StageCamera camera)
{
    /// <summary>The opacity below which nothing is drawn or hit.</summary>
    internal const float Invisible = 0.002f;

    private readonly PlacedList<Widget> _widgets = new();
    private readonly PlacedList<HitArea> _areas = new();
    private readonly List<(Button Button, ButtonLook Look)> _dressed = [];
    private readonly List<ClipSource> _clips = [];
    private int _groups;
    private int? _walkedAt;
    private int _movedAt;
    private Vector2 _walkedFor;

    public ReadOnlySpan<Placed<Widget>> Widgets => _widgets.Items;

    public ReadOnlySpan<Placed<HitArea>> Areas => _areas.Items;

    public void Rebuild()
    {
        // Read before the walk: a change that the walk itself made is walked again in the next frame.
        var world = World.Current;
        int version = world.PictureVersion;
        int moves = world.MoveVersion;
        if (version == _walkedAt && UiSpace.Size == _walkedFor && AreDressedAlike())
        {
            if (moves != _movedAt)
                FollowMoves();
            _movedAt = moves;
            return;
        }

        _widgets.Clear();
        _areas.Clear();
        _dressed.Clear();
        _clips.Clear();
        _groups = 0;
        Visit(camera.Node, new Inherited { Tint = Color.White, ClipSource = -1 });
        _widgets.Sort();
        _areas.Sort();
        (_walkedAt, _movedAt, _walkedFor) = (version, moves, UiSpace.Size);
    }

    // Where nodes have only moved, everything is placed and clipped as a walk would: the clips in the order the walk
    // met them, each within the one around it, and then each item by its own node.
    private void FollowMoves()
    {
        var clips = CollectionsMarshal.AsSpan(_clips);
        for (int i = 0; i < clips.Length; i++)
        {
            ref var clip = ref clips[i];
            var view = Flat.Of(clip.Sheet.Node).Apply(clip.Sheet.ClipRect);
            var area = clip.Outer >= 0 ? clips[clip.Outer].Region.Area.Intersect(view) : view;
            clip.Region = new ClipRegion(area, clip.Sheet.Softness);
        }

        Follow(_widgets.Placements, clips);
        Follow(_areas.Placements, clips);
    }

    private static void Follow<T>(Span<Placed<T>> placements, ReadOnlySpan<ClipSource> clips)
        where T : Component
    {
        for (int i = 0; i < placements.Length; i++)
        {
            ref var placed = ref placements[i];
            var transform = Flat.Of(placed.Item.Node);
            transform.Translation += placed.Nudge;
            placed.Transform = transform;
            placed.Clip = placed.ClipSource >= 0 ? clips[placed.ClipSource].Region : null;
        }
    }

    // A button's look follows its state, which the pointer and the game change without a note: each is dressed again,
    // as the walk dresses it, and a look unlike the one walked with takes a new walk.
    private bool AreDressedAlike()
    {
        foreach (var (button, look) in _dressed)
        {
            if (!IsAlike(button.Dress(), look))
                return false;
        }

        return true;
    }

    // Field by field: the records' own comparison makes the comparers of their fields' types on its first call, which
    // then allocates in a frame long after the first.
    private static bool IsAlike(in ButtonLook a, in ButtonLook b) =>
        a.FaceSink == b.FaceSink && a.ContentSink == b.ContentSink && IsAlike(a.Shade, b.Shade) &&
        IsAlike(a.ContentShade, b.ContentShade);

    private static bool IsAlike(in Color a, in Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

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
            _dressed.Add((button, look));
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
            _clips.Add(new ClipSource(sheet, state.ClipSource, state.Clip.Value));
            state.ClipSource = _clips.Count - 1;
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
        placed.Nudge = state.Nudge;
        placed.ClipSource = state.ClipSource;
    }

    // A soft clip that the walk met, within the one around it (-1 for none), and what it left visible.
    private struct ClipSource(Sheet sheet, int outer, ClipRegion region)
    {
        public readonly Sheet Sheet = sheet;
        public readonly int Outer = outer;
        public ClipRegion Region = region;
    }

    private struct Inherited
    {
        public Color Tint;
        public Vector2 Nudge;
        public ClipRegion? Clip;
        public int ClipSource;
        public int SheetDepth;
        public int WidgetDepth;
        public int Group;
    }
}
