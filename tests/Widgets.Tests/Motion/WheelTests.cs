/*
 * Tests a circular scroll view together with its grid, its centring part and the handlers on its
 * items. The constructor joins them up with ten items; drags and taps on an item then change the
 * grid's target index at once, and the shown index follows over later frames. Angles in these
 * tests are measured from straight up, growing to the left.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

/// <summary>A wheel whose items stand left of its middle, turned and centred by the pointer.</summary>
public sealed class WheelTests : KitTest
{
    private const float Radius = 460;
    private static readonly Vector2 Middle = new(300, 0);

    private readonly UIScrollViewCircle _view;
    private readonly UIGridCircle _grid;
    private readonly UICenterOnChildCircle _centre;
    private readonly List<Node> _items;

    public WheelTests()
    {
        var sheet = Make<Sheet>("view", Middle.X, Middle.Y);
        sheet.ClipSize = new Vector2(2000, 2000);
        _view = sheet.Node.Add<UIScrollViewCircle>();
        _grid = Make<UIGridCircle>("grid", parent: _view.Node);
        // Starting at 180 degrees puts item 0 to the left of the middle.
        _grid.DisplayStartAngle = 180;
        _grid.HideItemPosX = 2000;
        _view.grid = _grid;
        _centre = _grid.Node.Add<UICenterOnChildCircle>();
        _items = [.. Enumerable.Range(0, 10).Select(i => Box($"item{i}", parent: _grid.Node).Node)];
        foreach (var item in _items)
        {
            HitArea.For(item);
            item.Add<UIDragScrollViewCircle>();
        }

        // The items must be in place before Init, which lays out what it finds.
        _grid.Init();

        // A sheet that has just appeared lets presses through only after a moment.
        WaitOutArrival();
    }

    /// <summary>
    /// A drag of 9.5 degrees is too short to turn the wheel and 10.5 is enough. One drag turns one
    /// step at most, so 40 gives the same -1, and going down instead of up reverses the sign.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0)]
    [InlineData(10.5f, -1)]
    [InlineData(40, -1)]
    [InlineData(-10.5f, 1)]
    public void ADragTurnsTheWheelOnceWhenItGoesFarEnoughRound(float degrees, float index)
    {
        // Item 0 stands straight left of the middle, 90 degrees from up; the drag goes up round the arc.
        Drag(Pixel(AtAngle(90).X, AtAngle(90).Y), Pixel(AtAngle(90 - degrees).X, AtAngle(90 - degrees).Y));

        Assert.Equal(index, _grid.IndexAngleOffset);
    }

    [Fact]
    public void ATapTurnsTheItemNearestToItToTheCentreAngleInWholeSteps()
    {
        Assert.Equal(_items[0], _centre.centeredObject);
        // The item's own origin is converted to the flat coordinates that clicks use.
        var item = Flat.Of(_items[2]).Apply(Vector2.Zero);
        Click(item.X, item.Y);

        Assert.Equal(_items[2], _centre.centeredObject);
        // Item 2 is two steps from the centred item 0, so the target moves by whole steps and not
        // by the angle of the tap.
        Assert.Equal(2, _grid.IndexAngleOffset);
        for (int i = 0; i < 120; i++)
            Step();

        Assert.Equal(2, _grid.IndexAngleOffsetSmooth);
        // 90 from up is straight left, where item 0 stood before the turn.
        Assert.Equal(90, UIScrollViewCircle.AngleFromUp(Flat.Of(_items[2]).Apply(Vector2.Zero) - Middle), 1);
    }

    [Fact]
    public void TheGridAngleIsUnsignedAndZeroWithoutAGrid()
    {
        // Left and right of up both give 45, and the distance from the middle does not matter.
        Assert.Equal(45, _view.GetGridAngle(Middle + new Vector2(-1, 1)), 3);
        Assert.Equal(45, _view.GetGridAngle(Middle + new Vector2(1, 1)), 3);
        Assert.Equal(180, _view.GetGridAngle(Middle + new Vector2(0, -5)), 3);

        _view.grid = null;
        Assert.Equal(0, _view.GetGridAngle(new Vector2(-1, 1)));
    }

    [Fact]
    public void AnItemAddedLaterFindsItsWheel()
    {
        var late = Box("item9b", parent: _grid.Node).Node.Add<UIDragScrollViewCircle>();
        // The handler is given no view; it finds one from its place in the tree when the frame
        // runs.
        Step();

        Assert.Same(_view, late.scrollView);
    }

    private static Vector2 AtAngle(float fromUp)
    {
        float radians = fromUp * MathF.PI / 180;
        // The minus on the sine makes angles grow to the left: 90 gives (300 - 460, 0) = (-160,
        // 0).
        return Middle + (new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * Radius);
    }
}
