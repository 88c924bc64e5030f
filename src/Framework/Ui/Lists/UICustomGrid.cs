namespace Game.Gui.Component;

/// <summary>
/// A grid over a fixed set of items that shows a list of any length: an item that has scrolled out at one end is put
/// at the other with the next index, and <see cref="onDragChangeItem"/> fills it.
/// </summary>
public partial class UICustomGrid : Engine.Component
{
    private const float SpringStrength = 15;

    private readonly List<UICustomScrollViewItem> _itemList = [];
    private Sheet? mPanel;
    private bool mReposition;
    private Vector2 _origin;

    /// <summary>Told after every layout.</summary>
    public delegate void OnReposition();

    public enum Sorting
    {
        None,
        Alphabetic,
        Horizontal,
        Vertical,
        Custom,
    }

    public Arrangement arrangement { get; set; }

    public Sorting sorting { get; set; }

    /// <summary>Sorts by name unless another order is set; the next layout turns it into <see cref="sorting"/>.</summary>
    public bool sorted { get; set; }

    public Side pivot { get; set; } = Side.TopLeft;

    /// <summary>The items of a line; with 0 there is one line.</summary>
    public int maxPerLine { get; set; }

    public float cellWidth { get; set; } = 200;

    public float cellHeight { get; set; } = 200;

    public bool animateSmoothly { get; set; }

    public bool hideInactive { get; set; } = true;

    public bool keepWithinPanel { get; set; }

    public OnReposition? onReposition { get; set; }

    public Comparison<UICustomScrollViewItem>? onCustomSort { get; set; }

    /// <summary>Writing true asks for a layout in the next frame.</summary>
    public bool repositionNow
    {
        set
        {
            mReposition |= value;
            Enabled |= value;
        }
    }

    private GridCells Cells => new(arrangement, maxPerLine, new Vector2(cellWidth, cellHeight));

    public static int SortByName(UICustomScrollViewItem a, UICustomScrollViewItem b) => string.Compare(a.Name, b.Name);

    public static int SortHorizontal(UICustomScrollViewItem a, UICustomScrollViewItem b) =>
        a.Node.At.X.CompareTo(b.Node.At.X);

    public static int SortVertical(UICustomScrollViewItem a, UICustomScrollViewItem b) =>
        b.Node.At.Y.CompareTo(a.Node.At.Y);

    /// <summary>The items in layout order.</summary>
    public List<UICustomScrollViewItem> GetChildList()
    {
        if (mReposition || _itemList.Count == 0)
        {
            // An item's own switch decides, so that a list can be filled before its panel is shown.
            _itemList.Clear();
            _itemList.AddRange(Node.Children
                .Where(child => child.Active || !hideInactive)
                .Select(child => child.Get<UICustomScrollViewItem>())
                .OfType<UICustomScrollViewItem>());
        }

        var order = sorting switch
        {
            Sorting.Alphabetic => SortByName,
            Sorting.Horizontal => SortHorizontal,
            Sorting.Vertical => SortVertical,
            Sorting.None => null,
            _ => onCustomSort,
        };
        if (order != null)
            _itemList.Sort(order);
        else if (sorting != Sorting.None)
            Sort(_itemList);

        return _itemList;
    }

    public UICustomScrollViewItem? GetChild(int index) => GetChildList().Find(item => item.Index == index);

    public int GetIndex(UICustomScrollViewItem item) =>
        GetChildList().Contains(item) && item.Node.ActiveInTree ? item.Index : -1;

    /// <summary>Asks for a layout in the next frame.</summary>
    public virtual void ExecuteReposition() => mReposition = true;

    /// <summary>Numbers the items from 0 and lays them out.</summary>
    public virtual void Reposition()
    {
        Init();
        if (sorted && sorting == Sorting.None)
            sorting = Sorting.Alphabetic;

        (sorted, mReposition, _inBottom) = (false, true, false);
        ResetPosition(GetChildList());
        if (keepWithinPanel)
            ConstrainWithinPanel();

        onReposition?.Invoke();
    }

    public void ResetPosition(List<UICustomScrollViewItem> list)
    {
        mReposition = false;
        _origin = Cells.PivotOf(list.Count, pivot);
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Index = i;
            SetItemNewPosition(list[i]);
        }
    }

    /// <summary>Puts an item into the cell of its index.</summary>
    public void SetItemNewPosition(UICustomScrollViewItem item)
    {
        var place = Cells.CenterOf(item.Index) - _origin;
        if (animateSmoothly)
            Spring.Begin(item.Node, place, SpringStrength);
        else
            item.Node.At = place;

        Node.GetInParents<ScrollView>()?.InvalidateBounds();
    }

    /// <summary>Moves the grid until it lies inside its sheet's view, or covers it if it is the larger.</summary>
    public void ConstrainWithinPanel()
    {
        if (mPanel == null || !WidgetBounds.TryGet(Node, mPanel.Node, out var box))
            return;

        var toMin = mPanel.ClipRect.Min - box.Min;
        var toMax = mPanel.ClipRect.Max - box.Max;
        Node.At += Vector2.Clamp(Vector2.Zero, Vector2.Min(toMin, toMax), Vector2.Max(toMin, toMax));
    }

    protected virtual void Init() => mPanel = Node.GetInParents<Sheet>();

    /// <summary>The order of <see cref="Sorting.Custom"/> when no comparison is set; by default none.</summary>
    protected virtual void Sort(List<UICustomScrollViewItem> list)
    {
    }

    protected override void OnEnable() => _inBottom = false;

    protected override void OnStart()
    {
        bool smoothly = animateSmoothly;
        animateSmoothly = false;
        Reposition();
        animateSmoothly = smoothly;
    }

    protected override void OnFrame()
    {
        if (mReposition)
            Reposition();
    }
}
