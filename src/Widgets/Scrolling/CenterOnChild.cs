namespace Widgets;

/// <summary>Makes the scroll view around its node come to rest with one of the node's children in its middle.</summary>
public class CenterOnChild : Component
{
    private ScrollView? _view;

    public float Strength { get; set; } = 8;

    /// <summary>A drag longer than this turns to the next child, even if the present one is still the nearest.</summary>
    public float PageThreshold { get; set; } = 60;

    public Node? Centered { get; private set; }

    /// <summary>A child was chosen; the view is on its way there.</summary>
    public event Action<Node>? Chosen;

    /// <summary>The view has come to rest on <see cref="Centered"/>.</summary>
    public event Action? Arrived;

    private ScrollView? View => _view != null ? _view : _view = Node.GetInParents<ScrollView>();

    /// <summary>Centres the child nearest to where the view is heading.</summary>
    public void Recenter()
    {
        if (View is { } view && Nearest(view, beyond: Vector2.Zero) is { } nearest)
            CenterOn(nearest);
    }

    public void CenterOn(Node child, bool instant = false)
    {
        if (View is not { } view)
            return;

        Centered = child;
        var way = -OffsetOf(child, view);
        if (instant)
            view.MoveRelative(way);

        view.SpringTo(view.Node.At + (instant ? Vector2.Zero : way), Strength, () => Arrived?.Invoke());
        Chosen?.Invoke(child);
    }

    protected override void OnEnable() => View?.DragFinished += Settle;

    protected override void OnDisable() => View?.DragFinished -= Settle;

    // The content may be arranged in the first frame, and its children have no places before that.
    protected override void OnStart()
    {
        Node.Get<Arranger>()?.Reposition();
        if (Centered == null)
            Recenter();
    }

    private static Vector2 OffsetOf(Node child, ScrollView view)
    {
        // Summed up locally, which also works while a panel around the view is scaled to nothing.
        var place = child.At;
        for (var above = child.Parent; above != null && above != view.Node; above = above.Parent)
            place = place * above.Scale.AsVector2() + above.At;

        return (place - view.Sheet.ClipRect.Center) * view.Axes;
    }

    private void Settle()
    {
        if (View is not { } view || Nearest(view, beyond: Vector2.Zero) is not { } nearest)
            return;

        var left = OffsetOf(nearest, view) + view.Glide;
        bool turnsPage = nearest == Centered && left.Length() > PageThreshold;
        CenterOn(turnsPage ? Nearest(view, beyond: -left) ?? nearest : nearest);
    }

    /// <summary>The nearest child; given a direction, the nearest of those that lie that way.</summary>
    private Node? Nearest(ScrollView view, Vector2 beyond) => Node.Children
        .Where(child => child.Active && Vector2.Dot(OffsetOf(child, view) + view.Glide, beyond) >= 0)
        .MinBy(child => (OffsetOf(child, view) + view.Glide).LengthSquared());
}
