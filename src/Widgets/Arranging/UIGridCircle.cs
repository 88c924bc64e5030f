namespace Widgets;

/// <summary>
/// A looping wheel of items: its children, sorted by name, stand on an arc round the node, the one at the current
/// index at <see cref="DisplayStartAngle"/> and each step further <see cref="cellSize"/> degrees away and smaller.
/// Items outside the visible arc are parked at the hide position.
/// </summary>
public sealed class UIGridCircle : Component
{
    private const float MaxStepsShrunk = 3;
    private const float SpringStrength = 15;
    private const float Snap = 0.0001f;

    public float shrinkRate { get; set; } = 0.3f;

    /// <summary>Degrees between neighbours; a layout may narrow it to fit the items, and keeps what it chose.</summary>
    public float cellSize { get; set; } = 15;

    /// <summary>The radius of the arc.</summary>
    public float CellDistanct { get; set; } = 460;

    public Action? onReposition { get; set; }

    public bool mReposition { get; private set; }

    public bool mInitDone { get; private set; }

    public float DisplayStartAngle { get; set; }

    /// <summary>Half the width of the visible arc, in degrees.</summary>
    public float DisplayAngleNum { get; set; } = 60;

    public float DisplayAngleNumMax { get; set; } = 60;

    public float DisplayAngleNumMin { get; set; } = 30;

    /// <summary>The index to turn to; any value, since the list loops.</summary>
    public float IndexAngleOffset { get; set; }

    /// <summary>The index shown, which follows <see cref="IndexAngleOffset"/>.</summary>
    public float IndexAngleOffsetSmooth { get; set; }

    public float HideItemPosX { get; set; }

    public float HideItemPosY { get; set; }

    /// <summary>Asks for a layout in every frame from now on.</summary>
    public bool repositionNow
    {
        set
        {
            if (!value)
                return;

            mReposition = true;
            Enabled = true;
        }
    }

    public void Init() => mInitDone = true;

    public static int SortByName(Node a, Node b) => string.CompareOrdinal(a.Name, b.Name);

    /// <summary>Where item <paramref name="i"/> stands: 1 and 2 round the ends of the list, 3 on the arc, 4 parked.</summary>
    public static int CheckToShow(int i, int viewobjnum, float viewstartindex, int listmax)
    {
        if (viewstartindex - viewobjnum < 0 && viewstartindex - viewobjnum <= i - listmax)
            return 1;

        if (viewstartindex + viewobjnum >= listmax && viewstartindex + viewobjnum >= i + listmax)
            return 2;

        return viewstartindex - viewobjnum <= i && i <= viewstartindex + viewobjnum ? 3 : 4;
    }

    public void Reposition()
    {
        if (!mInitDone && IsLive)
        {
            mReposition = true;
            return;
        }

        if (cellSize == 0)
            return;

        (mInitDone, mReposition) = (true, false);
        var items = Node.Children.ToList();
        items.Sort(SortByName);
        int count = items.Count;

        int v = FitArc(count);
        float s = count == 0 ? 0 : IndexAngleOffsetSmooth % count;
        if (s < 0)
            s = count - Math.Abs(s);

        for (int i = 0; i < items.Count; i++)
            Place(items[i], CheckToShow(i, v, s, count) switch { 1 => i - count, 2 => i + count, 3 => i, _ => (float?)null }, s);

        onReposition?.Invoke();
    }

    protected override void OnStart()
    {
        mInitDone = true;
        Reposition();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        float remaining = IndexAngleOffset - IndexAngleOffsetSmooth;
        if (Math.Abs(remaining) <= Snap)
            IndexAngleOffsetSmooth = IndexAngleOffset;
        else
        {
            // The kit's spring: for each whole millisecond, 0.015 of what remains (strength 15).
            int steps = (int)(Math.Min(Clock.Delta, 1f) * 1000);
            float kept = MathF.Pow(1 - (SpringStrength / 1000f), steps);
            IndexAngleOffsetSmooth = IndexAngleOffset - (remaining * kept);
        }

        Reposition();
    }

    /// <summary>Clamps the arc and fits the step to the items; the number of items shown on each side.</summary>
    private int FitArc(int count)
    {
        float half = Math.Abs(DisplayAngleNum);
        if (half >= DisplayAngleNumMax)
            half = DisplayAngleNumMax;

        if (half <= DisplayAngleNumMin)
            half = DisplayAngleNumMin;

        DisplayAngleNum = half;
        int v = Math.Max(2, (int)MathF.Ceiling(half / cellSize));
        int h = count / 2;

        // A wheel of fewer than two items has no half to fit the arc to: it keeps its step, and its item stands alone.
        if (h == 0)
            return 0;

        if (v > h)
        {
            v = h;
            cellSize = half / h;
        }

        if (cellSize * v > 180)
            cellSize = 180 / v;

        return v;
    }

    private void Place(Node item, float? at, float s)
    {
        if (at is not { } b)
        {
            item.Scale = Vector3.One;
            item.Position = new Vector3(HideItemPosX, HideItemPosY, 0);
            return;
        }

        float theta = (DisplayStartAngle - ((s - b) * cellSize)) * MathF.PI / 180;
        float shrunk = 1 - (Math.Min(Math.Abs(s - b), MaxStepsShrunk) * shrinkRate);
        item.Position = new Vector3(CellDistanct * MathF.Cos(theta), -CellDistanct * MathF.Sin(theta), item.Position.Z);
        item.Scale = new Vector3(shrunk, shrunk, 1);
    }
}
