/*
 * Checks a grid that shows a long list with few items, by moving lines that leave the view to the
 * other end under new indices. The constructor builds a view 600 high with a grid and a bar, and
 * Fill adds five lines of items for a list of 20. Each index that the grid wants to show is
 * offered to onDragChangeItem, which counts in _offers and may refuse. The tests scroll, drag or
 * resize, then read the indices back.
 */
namespace Game.Tests.Ui;

public class UICustomGridTests : GameTest
{
    private const int Lines = 20;

    private readonly UICustomScrollView _view;
    private readonly UICustomGrid _grid;
    private int _offers;

    public UICustomGridTests()
    {
        var sheet = new Node("View").Add<Sheet>();
        (sheet.Clip, sheet.ClipSize) = (ClipMode.Soft, new Vector2(1200, 600));
        // The clip's top is at 300, so a first line centred on 200 and 200 high starts flush with
        // it.
        _grid = new Node("Grid", sheet.Node) { At = new Vector2(0, 200) }.Add<UICustomGrid>();
        _view = sheet.Node.Add<UICustomScrollView>();
        var bar = _view.VerticalBar = new Node("Bar").Add<ScrollBar>();
        bar.Thumb = new Node("Thumb", bar.Node).Add<Widget>();
    }

    private IEnumerable<int> Indices => _grid.GetChildList().Select(item => item.Index);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_wheel_and_the_bar_recycle_items_to_both_ends_of_the_list(int perLine)
    {
        int across = Math.Max(perLine, 1);
        Fill(perLine);

        _view.Scroll(-100);
        RunFor(3);
        // The last 5 of 20 lines: items 15 to 19 with one across, 45 to 59 with three.
        Assert.Equal(Enumerable.Range(15 * across, 5 * across), Indices);
        Assert.Equal(1, _view.VerticalBar!.Value, 0.001f);

        _view.VerticalBar.Value = 0;
        Assert.Equal(Enumerable.Range(0, 5 * across), Indices);
        Assert.Equal(Vector2.Zero, _grid.GetChild(0)!.Node.At);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_view_grown_with_the_window_takes_copies_of_its_last_item_and_shows_no_gap_as_it_scrolls(
        float scrolledBefore)
    {
        _view.Sheet.Fit = ScreenFit.Height;
        Fill(0);
        _view.VerticalBar!.Value = scrolledBefore;

        Screen.Resize(1024, 768);
        Assert.Equal(6, _grid.Node.Children.Count);
        // The sixth item gets index 5 when the view is at the top; at the end, where 19 is the
        // last, the six show 14 to 19.
        Assert.Equal(scrolledBefore == 0 ? Enumerable.Range(0, 6) : Enumerable.Range(14, 6), Indices.Order());
        Assert.Equal(scrolledBefore, _view.VerticalBar.Value, 0.001f);
        AssertTheViewIsCovered();

        var random = new Random(3);
        for (int move = 0; move < 200; move++)
        {
            // A move is up to 250 either way, more than a whole line, and the instant restriction
            // takes back any overshoot before the check.
            _view.MoveRelative(new Vector2(0, (random.NextSingle() - 0.5f) * 500));
            _view.RestrictWithinBounds(instant: true);
            AssertTheViewIsCovered();
        }

        _view.VerticalBar.Value = 0;
        Assert.Equal(Enumerable.Range(0, 6), Indices);
        // The offsets of grid and item add up to the item's centre in the view, and 100, half its
        // height, leads to its top edge.
        Assert.Equal(_view.Sheet.ClipRect.Max.Y, _grid.Node.At.Y + _grid.GetChild(0)!.Node.At.Y + 100, 0.01f);
    }

    [Fact]
    public void A_line_moves_only_when_it_has_left_the_view()
    {
        Fill(3);

        // The first line reaches from 300 down to 100. Moved by 190, its last 10 are still in
        // view; at 210 it is out, and its three items become 15 to 17.
        _view.MoveRelative(new Vector2(0, 190));
        Assert.Equal(0, _offers);
        _view.MoveRelative(new Vector2(0, 20));

        Assert.Equal(Enumerable.Range(3, 15), Indices);
    }

    [Fact]
    public void After_a_refusal_nothing_is_offered_until_the_next_layout()
    {
        Fill(1);
        // Counts each offer and refuses it, as the count is above zero. It is set after Fill,
        // which installs a callback of its own.
        _grid.onDragChangeItem = (_, _) => ++_offers < 0;

        _view.MoveRelative(new Vector2(0, 500));
        Assert.Equal(1, _offers);
        _grid.Reposition();
        _view.MoveRelative(new Vector2(0, 1));

        Assert.Equal(2, _offers);
    }

    [Fact]
    public void The_bars_stand_for_the_whole_list()
    {
        _grid.Node.At = Vector2.Zero;

        _view.SetBoundsMinMax(_grid, 100, 188, 10);

        // The first item is centred on 0, so its top is 188 / 2 = 94. The tenth, nine steps of 200
        // lower, is centred on -1800 and ends at -1894.
        Assert.Equal((-1894, 94), (_view.boundsMin.Y, _view.boundsMax.Y));
    }

    [Fact]
    public void An_icon_returns_home_and_a_failing_callback_is_logged()
    {
        var icon = new Node("Icon", _grid.Node).Add<UIDragDropIcon>();
        (icon.DragRoot, icon.startTransform) = (new Node("Top"), new Node("Home") { At = new Vector2(7, 8) });
        // The icon must get back to its parent, at the place of startTransform, even though this
        // callback throws.
        icon.onRelease = (_, _) => throw new InvalidOperationException();

        icon.OnDragStart();
        icon.OnDrag(new Vector2(90));
        icon.OnDragEnd();

        Assert.Equal((_grid.Node, new Vector2(7, 8)), (icon.Node.Parent, icon.Node.At));
        Assert.StartsWith("Failed to invoke user callback: ", Assert.Single(TakeErrors()));
    }

    // Every line of the view has an item shown across it.
    private void AssertTheViewIsCovered()
    {
        var view = _view.Sheet.ClipRect;
        var shown = _grid.GetChildList().Where(item => item.Node.ActiveInTree).Select(item => _grid.Node.At.Y + item.Node.At.Y).ToList();
        // Items are 200 high, so a height is covered when some centre lies within 100 of it.
        for (float y = view.Min.Y; y <= view.Max.Y; y += 10)
            Assert.Contains(shown, centre => Math.Abs(centre - y) <= 100);
    }

    private void Fill(int perLine)
    {
        // A perLine of 0 makes one vertical column, which still has one item across.
        int across = Math.Max(perLine, 1);
        (_grid.maxPerLine, _grid.arrangement) = (perLine, perLine == 0 ? Arrangement.Vertical : Arrangement.Horizontal);
        // The first half only counts the offer; the second refuses indices past the end of the
        // list, which stops the recycling there.
        _grid.onDragChangeItem = (index, _) => ++_offers > 0 && index < Lines * across;
        for (int i = 0; i < 5 * across; i++)
            new Node("Item", _grid.Node).Add<UICustomScrollViewItem>().Node.Add<Widget>().Size = new Vector2(200);

        _view.SetBoundsMinMax(_grid, 200, 200, Lines);
        Step();
    }
}
