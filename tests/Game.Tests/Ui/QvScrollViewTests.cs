/*
 * Checks a scrolling list that reuses a small pool of slots for many items. The constructor builds
 * a list 420 wide and 500 high with a template child; Fill lays it out and hands over Bind, which
 * notes the item last put in each slot. The tests then move or drag the list and compare the slots
 * from Shown with positions worked out from cells 200 apart, two to a row unless a test sets
 * otherwise.
 */
namespace Game.Tests.Ui;

public class QvScrollViewTests : GameTest
{
    private readonly Dictionary<Node, int> _bound = [];
    private readonly QvScrollView _list;
    private int _bindings;

    public QvScrollViewTests()
    {
        var sheet = new Node("List").Add<Sheet>();
        (sheet.Clip, sheet.ClipSize) = (ClipMode.Soft, new Vector2(420, 500));
        _list = sheet.Node.Add<QvScrollView>();
        _list.templateObject = new Node("Template", sheet.Node);
    }

    private float Scrolled => -_list.Sheet.ClipOffset.Y;

    [Fact]
    public void The_pool_holds_one_row_more_than_the_view_and_spare_slots_are_off()
    {
        _list.backgroundWidget = new Node("Back", _list.Node).Add<Widget>();

        Fill(3);

        // Three rows of 200 cover the height of 500 and one spare makes four, so two to a row
        // gives eight slots.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"svi0{i}"), _list.Slots.Select(slot => slot.Name));
        Assert.Equal([new(-100, 150), new(100, 150), new(-100, -50)], Shown().Select(slot => slot.At));
        Assert.Equal(new Vector2(420, 500), _list.backgroundWidget.Size);
        Assert.False(_list.shouldMove);
    }

    [Theory]
    [InlineData(Movement.Vertical, false, 41)]
    [InlineData(Movement.Horizontal, false, 41)]
    [InlineData(Movement.Vertical, true, 5)]
    [InlineData(Movement.Horizontal, true, 13)]
    public void However_it_is_scrolled_each_cell_in_view_shows_its_item(Movement movement, bool looping, int count)
    {
        (_list.Movement, _list.looping) = (movement, looping);
        var along = movement == Movement.Vertical ? -Vector2.UnitY : Vector2.UnitX;
        Fill(count);
        // With 5 looping items in 8 slots, item 0 is shown more than once, so the copy nearest the
        // origin is taken as the start.
        var first = Shown().Where(slot => _bound[slot] == 0).MinBy(slot => slot.WorldPosition.Length())!.WorldPosition;
        var random = new Random(4);
        float travelled = 0;

        for (int move = 0; move < 400; move++)
        {
            float reach = looping || move % 5 > 0 ? 150 : 4000;
            float step = (random.NextSingle() * 2 - (looping && move < 200 ? 0.3f : 1.3f)) * reach;
            // 41 items make 21 rows, 4200 long, which a view of 500 can scroll by 3700; the step
            // is cut to keep travelled within that range.
            step = looping ? step : Math.Clamp(travelled - step, 0, 3700) - travelled;
            travelled += step;
            _list.MoveRelative(-along * step);

            int row = (int)MathF.Round(travelled / 200);
            var place = first + new Vector3(along * (row * 200 - travelled), 0);
            var slot = Assert.Single(Shown(), slot => Vector3.Distance(slot.WorldPosition, place) < 1);
            // The remainder keeps its sign in C#, so a row before the start needs the second one:
            // with 5 items, row -1 gives -2, then 3.
            Assert.Equal((row * 2 % count + count) % count, _bound[slot]);
        }
    }

    [Fact]
    public void Only_rows_that_come_into_view_are_bound()
    {
        Fill(100);
        _bindings = 0;

        // The four bound rows reach down to 800. At 250 the view ends at 750; at 350 it ends at
        // 850, which brings in one row of two.
        _list.MoveRelative(new Vector2(0, 250));
        Assert.Equal(0, _bindings);
        _list.MoveRelative(new Vector2(0, 100));

        Assert.Equal(2, _bindings);
    }

    [Fact]
    public void A_list_that_shrinks_while_kept_in_place_springs_back_to_its_end()
    {
        Fill(40);
        _list.SetDragAmount(0, 1, true);

        _list.SetContent(20, Bind, keepPostiton: true);
        RunFor(2);

        Assert.Equal(1500, Scrolled, 0.01f);
        Assert.Equal(Enumerable.Range(12, 8), Shown().Select(slot => _bound[slot]).Order());
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(60, 1)]
    [InlineData(390, 2)]
    [InlineData(-90, 0)]
    public void A_drag_beyond_the_threshold_snaps_to_the_next_row(float dragged, int row)
    {
        // Starts at -1, so that an expected 0 proves the callback ran. The callback adds the bound
        // item and the reported index, both row * 2, which is why row 2 expects 8.
        int aligned = -1;
        (_list.alignThreshold, _list.onItemAligned) = (0.2f, (slot, index) => aligned = _bound[slot] + index);
        Fill(40);

        _list.Press(true);
        _list.Drag(new Vector2(0, dragged));
        RunFor(1);
        _list.Press(false);
        RunFor(2);

        Assert.Equal(row * 200, Scrolled, 0.01f);
        Assert.Equal(row * 4, aligned);
    }

    [Fact]
    public void Without_a_template_the_usable_children_are_the_items_and_spares_do_not_pile_up()
    {
        _list.templateObject!.SetActive(false);
        _list.templateObject = null;
        foreach (string name in (string[])["b", "_skipped", "a"])
            _ = new Node(name, _list.Node);

        Fill(2);
        Fill(2);

        Assert.Equal(["a", "b"], Shown().Select(slot => slot.Name));
        // The template, the three named children and six spares make 10; a second Fill that added
        // spares afresh would give more.
        Assert.Equal(10, _list.Node.Children.Count);
    }

    [Fact]
    public void A_list_whose_clip_grows_with_the_window_lays_out_more_rows_from_its_new_top()
    {
        _list.Sheet.Fit = ScreenFit.Height;
        Fill(10);
        Assert.Equal(8, Shown().Count());

        Screen.Resize(1024, 768);

        Assert.Equal(Enumerable.Range(0, 10), Shown().Select(slot => _bound[slot]).Order());
        // The top row's centre rises from 150 to 270. With 120 more at either end the clip is 740
        // high, which takes four rows and a spare: ten items.
        Assert.Equal(new Vector2(-100, 270), Shown().Single(slot => _bound[slot] == 0).At);
    }

    [Fact]
    public void Items_bow_and_shrink_away_from_the_centre()
    {
        (_list.maxPerLine, _list.curvePeak, _list.useScale, _list.endScale) = (1, 0.5f, true, 0.5f);

        Fill(4);

        // The circle's radius is 437.5, and the first row is 150 above the centre.
        Assert.Equal(437.5f - MathF.Sqrt(437.5f * 437.5f - 150 * 150), _list.Slots[0].At.X, 0.01f);
        // Scale falls by 0.5 over the 250 from centre to edge: 150 away it is 1 - 0.3 = 0.7, and
        // the last row, 450 away, goes on down to 0.1.
        Assert.Equal([0.7f, 0.9f, 0.5f, 0.1f], _list.Slots.Select(slot => MathF.Round(slot.Scale.X, 3)));
    }

    private void Fill(int count)
    {
        _list.Reposition(null);
        _list.SetContent(count, Bind);
    }

    private void Bind(Node slot, int index)
    {
        _bound[slot] = index;
        _bindings++;
    }

    private IEnumerable<Node> Shown() => _list.Slots.Where(slot => slot.Active);
}
