/*
 * Tests a scroll view over a column of rows, along with the stack, grid, scroll bar, centring and
 * drop zone that work with it. The constructor builds the view once per test; a test then drags,
 * turns the wheel or calls the view, lets frames pass for the motion to settle and reads how far
 * the view's node has moved. Content moving up counts as positive, from 0 at the top to 700 at the
 * end.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public class ScrollingTests : MotionTest
{
    private readonly ScrollView _view;
    private readonly Stack _rows;

    // Ten rows of 100 in a view of 300: 700 to travel.
    public ScrollingTests()
    {
        var sheet = Make<Sheet>("View");
        (sheet.Clip, sheet.ClipSize) = (ClipMode.Soft, new Vector2(300));
        _view = sheet.Node.Add<ScrollView>();
        // At 150 the stack starts at the top edge of the 300 high view, so the first row is flush
        // with it.
        _rows = Make<Stack>("Rows", y: 150, parent: sheet.Node);
        for (int i = 0; i < 10; i++)
            HitArea.For(Box($"Row{i}", parent: _rows.Node).Node);

        // A sheet that has just appeared holds back presses for a moment, and the drags below
        // would be lost.
        WaitOutArrival();
    }

    private float Scrolled => _view.Node.At.Y;

    /// <summary>
    /// A row reaches 50 to either side, so x = 120 is beside it but still inside the view, which
    /// reaches 150.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(120)]
    public void A_drag_on_a_row_or_beside_it_scrolls_and_glides_as_far_as_announced(float x)
    {
        Drag(Pixel(x, -50), Pixel(x, -10));
        // Glide holds the distance still to go after release, so the resting place is known before
        // any frame runs.
        float heading = Scrolled + _view.Glide.Y;
        RunFor(4);

        Assert.InRange(heading, 60, 700);
        Assert.Equal(heading, Scrolled, 0.1f);
        // The clip area has to shift against the moving node, or the window would travel with its
        // content.
        Assert.Equal(0, _view.Sheet.WorldClipRect.Center.Y, 0.01f);
    }

    [Fact]
    public void Content_pulled_beyond_its_start_resists_and_springs_back()
    {
        Do(InputEvent.Down(Pixel(0, 100)), InputEvent.Move(Pixel(0, 70)), InputEvent.Move(Pixel(0, -100)));
        // The pointer went down 200 from its start, but content past its limit follows only part
        // of the way.
        Assert.InRange(Scrolled, -120, -50);

        Do(InputEvent.Up(Pixel(0, -100)));
        RunFor(2);

        Assert.Equal(0, Scrolled, 0.01f);
    }

    /// <summary>
    /// Two notches travel 220, so one is worth 110. Fifty would pass the end and stop at 700, and
    /// turning the other way at the start does nothing.
    /// </summary>
    [Theory]
    [InlineData(-2, 220)]
    [InlineData(-50, 700)]
    [InlineData(3, 0)]
    public void The_wheel_scrolls_within_the_limits(float notches, float scrolled)
    {
        Do(InputEvent.Wheel(Pixel(0, 0), notches));
        RunFor(4);

        Assert.Equal(scrolled, Scrolled, 0.5f);
    }

    [Fact]
    public void Content_keeps_to_the_top_of_a_view_that_grows_with_the_window_and_shows_no_gap_beyond_its_end()
    {
        _view.Sheet.Fit = ScreenFit.Height;
        float Top() => WidgetBounds.Of(_view.Node).Max.Y - _view.Sheet.ClipRect.Max.Y;
        float Bottom() => WidgetBounds.Of(_view.Node).Min.Y - _view.Sheet.ClipRect.Min.Y;
        float top = Top();

        Screen.Resize(1024, 768);
        // The view is now 540 high, 240 more than it was set to, and the content's top has kept
        // its distance from the view's top.
        Assert.Equal((540, top), (_view.Sheet.ClipRect.Height, Top()));
        Screen.Resize(1280, 720);
        Do(InputEvent.Wheel(Pixel(0, 0), -50));
        RunFor(4);
        Screen.Resize(1024, 768);
        // Growing at the end of the content would open a gap below it, so the content moves down
        // to close it, and shrinking back leaves it there.
        Assert.Equal(0, Bottom(), 0.01f);
        float scrolled = Top();
        Screen.Resize(1280, 720);

        Assert.Equal(scrolled, Top(), 0.01f);
    }

    /// <summary>
    /// Ten rows are 1000 high, so the bottom pivot scrolls 1000 - 300 = 700. Two rows are 200 high
    /// and leave 100 spare, so the bottom pivot gives -100. Content moves only when it is higher
    /// than the view, that is from four rows up.
    /// </summary>
    [Theory]
    [InlineData(Side.TopLeft, 10, 0)]
    [InlineData(Side.BottomLeft, 10, 700)]
    [InlineData(Side.TopLeft, 2, 0)]
    [InlineData(Side.BottomLeft, 2, -100)]
    public void A_reset_puts_the_content_at_its_pivot(Side pivot, int rows, float scrolled)
    {
        _view.MoveRelative(new Vector2(0, 333));
        foreach (var row in _rows.Node.Children.Skip(rows))
            row.SetActive(false);

        _view.ContentPivot = pivot;
        _view.ResetPosition();

        Assert.Equal(scrolled, Scrolled, 0.01f);
        Assert.Equal(rows > 3, _view.shouldMove);
    }

    [Fact]
    public void A_bar_and_its_view_follow_each_other()
    {
        var track = Box("Bar", x: 200);
        track.Size = new Vector2(20, 300);
        var bar = _view.VerticalBar = track.Node.Add<ScrollBar>();
        bar.Thumb = Box("Thumb", parent: track.Node);

        _view.SetDragAmount(0, 1, true);
        // The view shows 300 of 1000, so the thumb takes 90 of the 300 long track. At the end its
        // middle is (300 - 90) / 2 = 105 below the track's.
        Assert.Equal((1, 90, -105), (bar.Value, MathF.Round(bar.Thumb.Height), MathF.Round(bar.Thumb.Node.At.Y)));

        // The thumb has 210 to travel, so 105 up is half of it and half of 700 is 350.
        Drag(Pixel(200, -125), Pixel(200, -20));
        Assert.Equal(350, Scrolled, 0.1f);
    }

    /// <summary>
    /// Row1 starts in the middle. A drag of 30 stays under the threshold of 35 and returns to it,
    /// 45 turns to the next row though Row1 is still nearer, and 140 leaves Row2 nearest.
    /// </summary>
    [Theory]
    [InlineData(30, "Row1")]
    [InlineData(45, "Row2")]
    [InlineData(140, "Row2")]
    public void Centring_comes_to_rest_on_a_child(float dragged, string name)
    {
        var centring = _rows.Node.Add<CenterOnChild>();
        centring.PageThreshold = 35;
        RunFor(1);

        _view.Press(true);
        _view.Drag(new Vector2(0, dragged));
        RunFor(1);
        _view.Press(false);
        RunFor(2);

        Assert.Equal(name, centring.Centered?.Name);
        Assert.Equal(0, centring.Centered!.WorldPosition.Y, 0.01f);
    }

    [Fact]
    public void A_stack_sets_unequal_rows_edge_to_edge()
    {
        var rows = _rows.Node.GetAllInChildren<Sprite>();
        (rows[0].Height, rows[1].Pivot, _rows.Gap) = (40, Side.Top, 10);
        rows[2].Node.SetActive(false);

        _rows.Reposition();

        // Row 0 spans 0 to -40, so its middle is -20. After the gap row 1 starts at -50, where its
        // top pivot puts it, and ends at -150. Row 2 is inactive and takes no room, so row 3
        // starts at -160 with its middle at -210.
        Assert.Equal([-20, -50, -210], new[] { rows[0], rows[1], rows[3] }.Select(row => row.Node.At.Y));
    }

    /// <summary>
    /// Cell 4 is second in the second line either way. Centred, three columns by two rows shift it
    /// from (100, -50) by (-100, 25); the bottom right pivot, with two columns by three rows,
    /// shifts it by (-100, 100).
    /// </summary>
    [Theory]
    [InlineData(Arrangement.Horizontal, Side.TopLeft, 100, -50)]
    [InlineData(Arrangement.Vertical, Side.TopLeft, 100, -50)]
    [InlineData(Arrangement.Horizontal, Side.Center, 0, -25)]
    [InlineData(Arrangement.Vertical, Side.BottomRight, 0, 50)]
    public void A_grid_fills_lines_around_its_pivot(Arrangement arrangement, Side pivot, float x, float y)
    {
        var grid = Make<Grid>("Grid");
        (grid.Arrangement, grid.Pivot, grid.MaxPerLine, grid.CellSize) = (arrangement, pivot, 3, new Vector2(100, 50));
        var cells = Enumerable.Range(0, 5).Select(_ => new Node("Cell", grid.Node)).ToList();

        Step();

        Assert.Equal(new Vector2(x, y), cells[4].At);
    }

    [Fact]
    public void A_dragged_item_lands_in_the_zone_under_the_pointer()
    {
        var zone = Box("Zone", x: 500).Node.Add<DropZone>();
        HitArea.For(zone.Node);
        var item = Box("Item", x: -500).Node.Add<DragItem>();

        Drag(Pixel(-500, 0), Pixel(510, 0));

        Assert.Same(zone.Node, item.Node.Parent);
        // The item was carried 1010 to x = 510 and keeps that place under its new parent at 500,
        // hence 10.
        Assert.Equal(10, item.Node.At.X, 0.01f);
    }
}
