namespace Widgets;

/// <summary>
/// On the node that holds a wheel's items: when a press on the wheel ends, turns it in whole steps until the item
/// nearest to where the press went down stands at <see cref="centerAngle"/>.
/// </summary>
public sealed class UICenterOnChildCircle : Component
{
    private UIScrollViewCircle? mScrollView;
    private bool _listening;

    /// <summary>Told the item that was centred, or null.</summary>
    public Action<Node?>? onCenter { get; set; }

    /// <summary>The angle from straight up, in degrees, at which a centred item stands.</summary>
    public float centerAngle { get; set; } = 90;

    public Node? centeredObject { get; private set; }

    /// <summary>Centres the active item nearest to the last press.</summary>
    public void Recenter()
    {
        if (mScrollView == null)
        {
            mScrollView = Node.GetInParents<UIScrollViewCircle>();
            if (mScrollView == null)
            {
                Journal.Warning($"{nameof(UICenterOnChildCircle)} requires {nameof(ScrollView)} on a parent object in order to work");
                Enabled = false;
                return;
            }

            mScrollView.centerOnChild = this;
            Listen();
        }

        if (mScrollView.panel == null || Node.Children.Count == 0)
            return;

        var pressed = mScrollView.ClickGridPosition;
        var nearest = Node.Children.Where(child => child.ActiveInTree)
            .MinBy(child => Vector2.DistanceSquared(UIScrollViewCircle.MiddleOf(child), pressed));
        CenterOn(nearest, PanelCenter(mScrollView.panel));
    }

    public void CenterOn(Node? target)
    {
        if (mScrollView?.panel is { } panel)
            CenterOn(target, PanelCenter(panel));
    }

    /// <summary>Turns the wheel by the whole steps that bring the target nearest to the centre angle.</summary>
    public void CenterOn(Node? target, Vector2 panelCenter)
    {
        if (target != null && mScrollView is { panel: not null, grid: { } grid })
        {
            centeredObject = target;
            float angle = UIScrollViewCircle.AngleFromUp(UIScrollViewCircle.MiddleOf(target) - UIScrollViewCircle.MiddleOf(grid.Node)) - centerAngle;
            int steps = (int)(MathF.Round(angle, MidpointRounding.ToEven) / grid.cellSize);
            grid.IndexAngleOffset -= steps;
            grid.repositionNow = true;
        }
        else
        {
            centeredObject = null;
        }

        onCenter?.Invoke(centeredObject);
    }

    public void OnDragFinished()
    {
        if (Enabled)
            Recenter();
    }

    protected override void OnEnable()
    {
        if (mScrollView != null)
        {
            mScrollView.centerOnChild = this;
            Listen();
        }
    }

    protected override void OnStart() => Recenter();

    protected override void OnDisable()
    {
        if (mScrollView != null && mScrollView.centerOnChild == this)
            mScrollView.centerOnChild = null;
    }

    protected override void OnDestroy()
    {
        if (mScrollView != null && _listening)
            mScrollView.onDragFinished.Remove(OnDragFinished);
    }

    /// <summary>The middle of the wheel's bounds, in world space.</summary>
    private static Vector2 PanelCenter(Sheet panel) => Flat.Of(panel.Node).Apply(panel.ClipRect.Center);

    private void Listen()
    {
        if (_listening || mScrollView == null)
            return;

        mScrollView.onDragFinished.Add(OnDragFinished);
        _listening = true;
    }
}
