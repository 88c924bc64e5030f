/*
 * Checks where a circular grid puts its items for a given count, arc and index. Wheel builds the
 * grid with its items and calls Init; a test then sets angles or an index and calls Reposition, or
 * lets frames do it, and compares positions with points worked out on a circle of radius 460.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class UIGridCircleTests : KitTest
{
    [Fact]
    public void TenItemsAtIndexZeroStandOnAnArcOfSixtyDegreesEachWayAndOneIsParked()
    {
        // At 15 degrees a step, items 1 to 4 reach 60 on one side and 9 down to 6 reach -60 on the
        // other. Item 5 has no place left on the arc and is parked.
        var (grid, items) = Wheel(10);
        grid.Reposition();

        Assert.Equal(new Vector3(460, 0, 0), Round(items[0].Position));
        Assert.Equal(Round(Point(60)), Round(items[4].Position));
        Assert.Equal(Round(Point(-60)), Round(items[6].Position));
        Assert.Equal((Vector3.Zero, Vector3.One), (items[5].Position, items[5].Scale));
        Assert.Equal(0.1f, items[4].Scale.X, 3);
    }

    /// <summary>
    /// The step is the whole arc divided by the count, but at least 15: with 6 items 120 / 6 = 20,
    /// with 10 only 12, so 15. The half arc loses its sign and is held within 30 to 60.
    /// </summary>
    [Theory]
    [InlineData(6, 60, 20)]
    [InlineData(4, 60, 30)]
    [InlineData(10, 90, 15)]
    [InlineData(10, -20, 15)]
    public void TheStepNarrowsToFitFewItemsAndTheArcIsClamped(int count, float half, float step)
    {
        var (grid, _) = Wheel(count);
        grid.DisplayAngleNum = half;
        grid.Reposition();

        Assert.Equal(step, grid.cellSize);
        Assert.Equal(Math.Clamp(Math.Abs(half), 30, 60), grid.DisplayAngleNum);
    }

    [Fact]
    public void ANegativeIndexLoopsRoundTheList()
    {
        var (grid, items) = Wheel(10);
        grid.IndexAngleOffsetSmooth = -1.5f;
        grid.Reposition();

        // Index 8.5 is shown: items 8 and 9 stand half a step either side of the start angle.
        Assert.Equal(Round(Point(-7.5f)), Round(items[8].Position));
        Assert.Equal(Round(Point(7.5f)), Round(items[9].Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AWheelOfFewerThanTwoItemsLaysOutWithoutFailing(int count)
    {
        var (grid, items) = Wheel(count);
        int laidOut = 0;
        grid.onReposition = () => laidOut++;
        grid.Reposition();

        Assert.Equal(1, laidOut);
        // One item would otherwise get the whole arc as its step, and none would mean dividing by
        // zero.
        Assert.Equal(15, grid.cellSize);
        Assert.All(items, item => Assert.Equal(new Vector3(460, 0, 0), Round(item.Position)));
    }

    [Fact]
    public void TheShownIndexFollowsTheTargetOnceAskedToReposition()
    {
        var (grid, _) = Wheel(10);
        Step();
        // The grid switches itself off once laid out, so a new target is not followed until
        // repositionNow wakes it.
        Assert.False(grid.Enabled);
        grid.IndexAngleOffset = 2;
        grid.repositionNow = true;
        for (int i = 0; i < 100; i++)
            Step();

        Assert.Equal(2, grid.IndexAngleOffsetSmooth);
    }

    private (UIGridCircle Grid, List<Node> Items) Wheel(int count)
    {
        var grid = Make<UIGridCircle>("wheel");
        var items = Enumerable.Range(0, count).Select(i => new Node($"item{i}", grid.Node)).ToList();
        // Init comes after the items exist, so that it finds them.
        grid.Init();
        return (grid, items);
    }

    private static Vector3 Point(float degrees)
    {
        float theta = degrees * MathF.PI / 180;
        // Y is negated because positive angles run downward from the right.
        return new Vector3(460 * MathF.Cos(theta), -460 * MathF.Sin(theta), 0);
    }

    private static Vector3 Round(Vector3 value) =>
        new(MathF.Round(value.X, 2), MathF.Round(value.Y, 2), MathF.Round(value.Z, 2));
}
