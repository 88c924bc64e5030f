namespace Widgets;

/// <summary>
/// Turns a <see cref="UIGridCircle"/> by whole steps: a press notes the angle of the pointer round the wheel's middle,
/// and a drag that takes it more than <see cref="ActivableAngle"/> degrees further turns the wheel one item, once a
/// press. The items hand their presses and drags here through <see cref="UIDragScrollViewCircle"/>.
/// </summary>
public sealed class UIScrollViewCircle : Component
{
    public const string MissingGrid = "You have to set the parameter for Grid, the file name must be [UIGridCircle]";

    /// <summary>Called when a press ends; the centring component adds itself here.</summary>
    public List<Action> onDragFinished { get; } = [];

    public Action? onDrag { get; set; }

    /// <summary>Plays the drag sound, when the wheel has one.</summary>
    public Action? dragSound { get; set; }

    /// <summary>Degrees that a drag must exceed to turn the wheel.</summary>
    public float ActivableAngle { get; set; } = 10;

    /// <summary>The present press may still turn the wheel: it has not turned it yet.</summary>
    public bool DragStart { get; private set; }

    public UIGridCircle? grid { get; set; }

    public UICenterOnChildCircle? centerOnChild { get; set; }

    /// <summary>The sheet on the same node, which bounds the wheel.</summary>
    public Sheet? panel => mPanel ??= Node.Get<Sheet>();

    /// <summary>The angle round the wheel at which the last press went down.</summary>
    public float ClickGridAngle => mLastGridAngle;

    /// <summary>Where the last press went down, in world space.</summary>
    public Vector2 ClickGridPosition => mLastPos;

    private Sheet? mPanel;
    private Vector2 mLastPos;
    private float mLastGridAngle;

    /// <summary>
    /// The unsigned angle, 0 to 180 degrees, between straight up and a world point seen from the wheel's middle; 0
    /// without a wheel.
    /// </summary>
    public float GetGridAngle(Vector2 point) => grid == null ? 0 : AngleFromUp(point - MiddleOf(grid.Node));

    public void Press(bool pressed)
    {
        if (!IsLive)
            return;

        if (pressed)
        {
            mLastPos = Pointer.Current.Point;
            mLastGridAngle = GetGridAngle(mLastPos);
            DragStart = true;
            return;
        }

        foreach (var finished in onDragFinished.ToList())
            finished();
    }

    /// <summary>Turns the wheel one step when the pointer has gone far enough round it since the press.</summary>
    public void Drag()
    {
        if (!IsLive || grid == null)
            return;

        float angle = GetGridAngle(Pointer.Current.Point);
        if (DragStart)
        {
            float moved = mLastGridAngle - angle;
            if (moved > ActivableAngle)
                (grid.IndexAngleOffset, DragStart) = (grid.IndexAngleOffset - 1, false);
            else if (moved < -ActivableAngle)
                (grid.IndexAngleOffset, DragStart) = (grid.IndexAngleOffset + 1, false);

            dragSound?.Invoke();
        }

        grid.repositionNow = true;
        onDrag?.Invoke();
    }

    /// <summary>A wheel has no resting place to go back to.</summary>
    public void ResetPosition()
    {
    }

    /// <summary>The degrees between straight up and a direction; 0 for no direction.</summary>
    public static float AngleFromUp(Vector2 direction)
    {
        float length = direction.Length();
        return length < 1e-6f ? 0 : MathF.Acos(Math.Clamp(direction.Y / length, -1, 1)) * 180 / MathF.PI;
    }

    /// <summary>Where a node's origin stands in world space.</summary>
    public static Vector2 MiddleOf(Node node) => Flat.Of(node).Apply(Vector2.Zero);

    protected override void OnCreate()
    {
        mPanel = Node.Get<Sheet>();
        if (mPanel is { Clip: ClipMode.None })
            mPanel.Clip = ClipMode.BoundsOnly;
    }

    protected override void OnStart()
    {
        if (grid == null)
            Journal.Warning(MissingGrid);
    }
}
