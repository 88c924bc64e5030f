/*
 * Checks what the kit draws, in which order and where, from the quads, corners and vertices that a
 * frame produces. KitTest's helpers make the widgets under a camera, and unless a test says
 * otherwise a Box is 100 by 100 about the middle, with y running up. Texture coordinates run down
 * from the top, so many tests work out what a point should show and compare it with the coordinate
 * drawn there. Art with special shapes is made by copying a known sprite under a new name into an
 * atlas of the test's own.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class DrawingTests : KitTest
{
    [Fact]
    public void DepthOverridesTheHierarchyButNeverLeavesItsSheet()
    {
        var back = Make<Sheet>("back");
        var front = Make<Sheet>("front");
        Box("lifted", parent: back.Node).Depth = 5;
        Box("child", parent: back.Node.Find("lifted"));
        Box("row", parent: Make<Sheet>("list", parent: back.Node).Node);
        Box("close", parent: back.Node);
        Box("popup", parent: front.Node);
        // Lifted has the greater depth, so it follows close, which was made after it, and child
        // goes with its parent. Popup still comes last, because depth 5 counts only inside the
        // sheet back.
        Assert.Equal(["row", "close", "lifted", "child", "popup"], Survey.VisibleWidgets().Select(w => w.Name));

        // A sheet's own depth moves its whole content: everything in back now comes after popup.
        back.Depth = 1;
        Assert.Equal("popup", Survey.VisibleWidgets()[0].Name);
    }

    [Theory]
    [InlineData(1280, 720, 640, 360, 1280)]
    [InlineData(1024, 768, 640, 480, 1707)]
    [InlineData(2560, 1080, 853, 360, 1707)]
    public void AnchorsAndBackgroundsFollowTheWindow(int width, int height, float x, float y, float covered)
    {
        var corner = Make<Anchor>("corner");
        corner.Side = Side.TopRight;
        var background = Make<Block>("background");
        background.Fit = ScreenFit.Cover;

        // The room is at least 1280 by 720 units and grows in one direction to the window's shape.
        // 1024 by 768 makes it 1280 by 960, so the top right corner is (640, 480), and a
        // background that keeps its shape needs 1280 * 960 / 720 = 1707 to cover the height.
        Screen.Resize(width, height);

        Assert.Equal(new Vector2(x, y), Vector2.Round(corner.Node.At));
        Assert.Equal(covered, MathF.Round(background.Width));
    }

    [Fact]
    public void AClipThatFitsTheHeightGrowsWithTheWindowAndACopyKeepsItsDesignSize()
    {
        // The window set below makes the room 960 units high, 240 more than 720. The list's clip
        // takes all of that, 500 + 240 = 740, and the part's takes half, 500 + 120 = 620.
        var list = Make<Sheet>("list");
        (list.Clip, list.ClipSize, list.Fit) = (ClipMode.Soft, new Vector2(400, 500), ScreenFit.Height);
        int moved = 0;
        list.ClipMoved += _ => moved++;
        var part = Make<Sheet>("part");
        (part.Clip, part.ClipSize, part.Fit, part.FitShare) = (ClipMode.Soft, new Vector2(400, 500), ScreenFit.Height, 0.5f);

        Screen.Resize(1024, 768);
        // Copied after the resize on purpose: a copy that took the grown height for its design
        // size would grow a second time, to 980.
        var copy = list.Node.Copy(list.Node.Parent)!.Get<Sheet>()!;
        var partCopy = part.Node.Copy(part.Node.Parent)!.Get<Sheet>()!;

        Assert.Equal((new Vector2(400, 740), 1), (Vector2.Round(list.ClipSize), moved));
        Assert.Equal((new Vector2(400, 500), new Vector2(400, 740)), (copy.GivenClipSize, Vector2.Round(copy.ClipSize)));
        // One that takes a part of the room grows by that part of the window's added height.
        Assert.Equal((new Vector2(400, 620), new Vector2(400, 620)), (Vector2.Round(part.ClipSize), Vector2.Round(partCopy.ClipSize)));
    }

    /// <summary>
    /// The ground's spare room is cut off for as long as 1760 by 960 covers the window. At 1280 by
    /// 1024 the room is 1024 high, so the ground grows to 1760 * 1024 / 960 = 1877. At 3840 by 1080
    /// the room is 2560 wide, which decides.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1760)]
    [InlineData(1920, 800, 1760)]
    [InlineData(1280, 1024, 1877)]
    [InlineData(3840, 1080, 2560)]
    public void AGroundWithRoomToSpareIsCutOffNotShrunk(int width, int height, float covered)
    {
        var ground = Make<Block>("ground");
        ground.Size = new Vector2(1760, 960);
        ground.Fit = ScreenFit.Cover;

        Screen.Resize(width, height);

        Assert.Equal(covered, MathF.Round(ground.Width));
        Assert.Equal(covered * 960 / 1760, ground.Height, 0.5f);
    }

    /// <summary>
    /// With a share of a half the anchor goes half the way down, then adds its offset: -360 / 2 +
    /// 180 = 0 in a room 720 high, and -480 / 2 + 180 = -60 in one 960 high. A wider window leaves
    /// the height alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 768, 60)]
    [InlineData(2560, 1080, 0)]
    public void AnAnchorWithAShareGoesThatPartOfTheWayToItsSide(int width, int height, float lowered)
    {
        var half = Make<Anchor>("half");
        half.Offset = new Vector2(0, 180);
        half.Share = 0.5f;
        half.Side = Side.Bottom;

        Screen.Resize(width, height);

        Assert.Equal(new Vector2(0, -lowered), Vector2.Round(half.Node.At));
    }

    /// <summary>
    /// The factor is 1 plus the share of the room's relative growth in height. 1024 by 768 is a
    /// third taller, so 1 + 0.45 / 3 = 1.15. At 720 by 1280 the same sum passes 1.3 and is held
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 1.15)]
    [InlineData(2560, 1080, 1)]
    [InlineData(720, 1280, 1.3)]
    public void AnEnlargedGroupGrowsWithATallerWindowUpToItsMost(int width, int height, float factor)
    {
        var node = new Node("row", Camera.Node) { Scale = new Vector3(0.5f) };
        var row = node.Add<Enlarge>();
        (row.Share, row.Most) = (0.45f, 1.3f);

        Screen.Resize(width, height);
        // The copy is made while the row is enlarged. Going back to the first window at the end
        // shows that it took over the scale of 0.5 and not the enlarged one.
        var copy = row.Node.Copy(row.Node.Parent)!;

        Assert.Equal(0.5f * factor, row.Node.Scale.X, 0.001f);
        Assert.Equal(0.5f * factor, copy.Scale.Y, 0.001f);
        Screen.Resize(1280, 720);
        Assert.Equal((0.5f, 0.5f), (row.Node.Scale.X, copy.Scale.X));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCornersAndShrinksWhenPartlyFilled()
    {
        var bar = Box("bar", art: "frame");
        bar.Fill = 0.5f;

        // Half filled, the frame is redrawn 50 wide instead of being cut: the nine pieces run from
        // the top left to the bottom right, and the last corner, still 10 by 10, ends at x = 0.
        var quads = DrawnQuads().ConvertAll(quad => quad.Area);

        Assert.Equal(9, quads.Count);
        Assert.Equal(new Rect(-50, 40, 10, 10), quads[0]);
        Assert.Equal(new Rect(-10, -50, 10, 10), quads[8]);
    }

    /// <summary>
    /// The filled quarter starts at the side that the direction names first: 25 units at the right
    /// or at the top. The turning fills start from twelve o'clock, so a quarter is the upper right
    /// square clockwise and the upper left one the other way.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.RightToLeft, 25, -50, 25, 100)]
    [InlineData(FillDirection.TopToBottom, -50, 25, 100, 25)]
    [InlineData(FillDirection.Clockwise, 0, 0, 50, 50)]
    [InlineData(FillDirection.CounterClockwise, -50, 0, 50, 50)]
    public void AQuarterFillCoversTheRightPart(FillDirection direction, float x, float y, float width, float height)
    {
        var sprite = Box("timer");
        (sprite.Fill, sprite.FillDirection) = (0.25f, direction);

        // The union is compared because a fill may be drawn as several quads.
        Assert.Equal(new Rect(x, y, width, height), DrawnQuads().Select(quad => quad.Area).Aggregate((a, b) => a.Union(b)));
    }

    [Theory]
    [InlineData(SpriteMode.Simple, 1f, FillDirection.LeftToRight)]
    [InlineData(SpriteMode.Simple, 0.6f, FillDirection.RightToLeft)]
    [InlineData(SpriteMode.Simple, 0.6f, FillDirection.TopToBottom)]
    [InlineData(SpriteMode.Simple, 0.6f, FillDirection.Clockwise)]
    [InlineData(SpriteMode.Simple, 0.9f, FillDirection.CounterClockwise)]
    [InlineData(SpriteMode.Contain, 1f, FillDirection.LeftToRight)]
    public void APictureWithClearMarginsDrawsOnlyItsInkAndEachPointShowsWhatItShowed(
        SpriteMode mode, float fill, FillDirection direction)
    {
        var sprite = Box("trimmed", art: "inked");
        (sprite.Mode, sprite.Fill, sprite.FillDirection) = (mode, fill, direction);
        // The picture is twice as wide as it is high, so fitted whole into the square it takes 100
        // by 50.
        var box = mode == SpriteMode.Contain ? new Rect(-50, -25, 100, 50) : new Rect(-50, -50, 100, 100);

        var corners = DrawnCorners();

        // The picture spans the box; its ink is the middle half across and the top half.
        Assert.NotEmpty(corners);
        Assert.All(corners, corner =>
        {
            // The share of the way across and down the box is the texture coordinate expected
            // there; y is measured from the top edge because the two run in opposite directions.
            var shown = new Vector2((corner.At.X - box.X) / box.Width, (box.Y + box.Height - corner.At.Y) / box.Height);
            Assert.Equal(shown.X, corner.Uv.X, 0.001f);
            Assert.Equal(shown.Y, corner.Uv.Y, 0.001f);
            Assert.InRange(corner.Uv.X, 0.25f - 0.001f, 0.75f + 0.001f);
            Assert.InRange(corner.Uv.Y, -0.001f, 0.5f + 0.001f);
        });
    }

    [Fact]
    public void AFannedPictureDrawsItsTrianglesEachPointShowingWhatTheWholeQuadShowedThere()
    {
        // A picture whose ink is a triangle and a diamond, sharing a side.
        var fan = new InkFan(
            [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)], [0, 1, 2, 0, 2, 3, 0, 3, 4]);
        var sprite = Box("rays", art: "fanned");
        sprite.Atlas = new Atlas([Art.Find("plain")! with { Name = "fanned", Fan = fan }]);
        var box = new Rect(-50, -50, 100, 100);

        var corners = DrawnCorners();

        // Nine indices make three triangles. Each is sent as a quad of four corners with the third
        // one repeated, which the loop checks.
        Assert.Equal(12, corners.Count);
        foreach (var quad in corners.Chunk(4))
        {
            Assert.Equal(quad[2], quad[3]);
            Assert.All(quad, corner =>
            {
                var shown = new Vector2(
                    (corner.At.X - box.X) / box.Width, (box.Y + box.Height - corner.At.Y) / box.Height);
                Assert.Equal(shown.X, corner.Uv.X, 0.001f);
                Assert.Equal(shown.Y, corner.Uv.Y, 0.001f);
            });
        }

        // A corner that two triangles share is placed to the same bit in both.
        Assert.Equal(corners[2].At, corners[5].At);
    }

    [Fact]
    public void ASlicedPictureWithClearMarginsDrawsOnlyThePiecesWithInk()
    {
        var sprite = Box("trimmed", art: "frame");
        sprite.Atlas = new Atlas([Art.Find("frame")! with { Inked = new Rect(0, 0, 0.5f, 1) }]);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);

        // The left column and half the middle one; the middle stretches, so its half is cut where its texels end.
        Assert.Equal(6, quads.Count);
        Assert.Equal(new Rect(-50, -50, 50, 100), quads.Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void APictureWithAClearMiddleDrawsTheBandsRoundItEachPointShowingWhatTheWholeQuadShowedThere()
    {
        var sprite = Box("ring", art: "ring");
        sprite.Atlas = new Atlas([Art.Find("plain")! with { Name = "ring", ClearMiddle = new Rect(0.25f, 0.2f, 0.5f, 0.6f) }]);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);
        var corners = DrawnCorners();

        // The clear part starts 0.25 across and 0.2 down: on a box of 100 that is x from -25 to 25
        // and y from 30 down to -30. The bands come as top, left, right, bottom, and the corner
        // ranges below rely on this order.
        Assert.Equal(
            [new Rect(-50, 30, 100, 20), new Rect(-50, -30, 25, 60), new Rect(25, -30, 25, 60), new Rect(-50, -50, 100, 20)],
            quads);
        Assert.All(corners, corner =>
        {
            Assert.Equal((corner.At.X + 50) / 100, corner.Uv.X, 0.001f);
            Assert.Equal((50 - corner.At.Y) / 100, corner.Uv.Y, 0.001f);
        });

        // Where the bands meet, their edges are placed to the same bit.
        Assert.Equal(corners[..4].Min(corner => corner.At.Y), corners[4..8].Max(corner => corner.At.Y));
        Assert.Equal(corners[4..8].Min(corner => corner.At.Y), corners[12..].Max(corner => corner.At.Y));
    }

    [Fact]
    public void APictureCutIntoRowsDrawsEachRowAsWideAsItsInkEachPointShowingWhatTheWholeQuadShowedThere()
    {
        // An arch: a narrow top row over a wide body, and nothing in the rows below the art's foot.
        var sprite = Box("arch", art: "arch");
        // The first list holds the rows' edges from top to bottom, the others the left and right
        // ends of the ink in each row. The last row starts and ends at 0.4, so it is empty and
        // gives no quad.
        var bands = new InkBands([0f, 0.25f, 0.9f, 1f], [0.3f, 0f, 0.4f], [0.7f, 1f, 0.4f]);
        sprite.Atlas = new Atlas([Art.Find("plain")! with { Name = "arch", Bands = bands }]);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);
        var corners = DrawnCorners();

        // The top row goes from 0.3 to 0.7 across, -20 to 20, and a quarter down, to 25. The body
        // takes the full width from there to 0.9 down, which is -40.
        Assert.Equal([new Rect(-20, 25, 40, 25), new Rect(-50, -40, 100, 65)], quads);
        Assert.All(corners, corner =>
        {
            Assert.Equal((corner.At.X + 50) / 100, corner.Uv.X, 0.001f);
            Assert.Equal((50 - corner.At.Y) / 100, corner.Uv.Y, 0.001f);
        });

        // Where the rows meet, their edges are placed to the same bit.
        Assert.Equal(corners[..4].Min(corner => corner.At.Y), corners[4..8].Max(corner => corner.At.Y));

        // Turned, the rows' edges would meet only to within rounding: it is drawn whole.
        sprite.Node.Angles = new Vector3(0, 0, 10);
        Assert.Single(DrawnQuads());
    }

    [Fact]
    public void AMiddleDrawnApartComesFirstAndEachPointShowsWhatTheWholeQuadShowedThere()
    {
        // An arch whose body holds the middle: 10 in from the sides and the foot, 30 from the top.
        var sprite = Box("arch", art: "arch");
        var bands = new InkBands([0f, 0.25f, 0.9f, 1f], [0.3f, 0f, 0.4f], [0.7f, 1f, 0.4f]);
        sprite.Atlas = new Atlas([Art.Find("plain")! with { Name = "arch", Bands = bands }]);
        // The insets are left, top, right and bottom. The bottom one is 0, yet the middle ends at
        // -40, because the body's ink stops there, 10 above the foot of the box.
        sprite.Middle = new Insets(10, 30, 10, 0);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);
        var corners = DrawnCorners();

        // The body's sides are whole columns; its foot is the middle's, so no band is left below it.
        Assert.Equal(
            [
                new Rect(-40, -40, 80, 60), new Rect(-20, 25, 40, 25), new Rect(-50, -40, 10, 65),
                new Rect(40, -40, 10, 65), new Rect(-40, 20, 80, 5),
            ],
            quads);
        Assert.All(corners, corner =>
        {
            Assert.Equal((corner.At.X + 50) / 100, corner.Uv.X, 0.001f);
            Assert.Equal((50 - corner.At.Y) / 100, corner.Uv.Y, 0.001f);
        });

        // Where the middle meets the pieces round it, their edges are placed to the same bit.
        Assert.Equal(corners[..4].Min(corner => corner.At.X), corners[8..12].Max(corner => corner.At.X));
        Assert.Equal(corners[..4].Max(corner => corner.At.X), corners[12..16].Min(corner => corner.At.X));
        Assert.Equal(corners[..4].Max(corner => corner.At.Y), corners[16..].Min(corner => corner.At.Y));

        // Turned, it is drawn whole.
        sprite.Node.Angles = new Vector3(0, 0, 10);
        Assert.Single(DrawnQuads());
    }

    [Fact]
    public void ASlicedPictureCutIntoRowsKeepsToThemInEverySlice()
    {
        var sprite = Box("arch", art: "arch");
        var bands = new InkBands([0f, 0.25f, 1f], [0.3f, 0f], [0.7f, 1f]);
        sprite.Atlas = new Atlas([Art.Find("frame")! with { Name = "arch", Bands = bands }]);
        // The mode is set by hand, as the art goes by a new name here. The size of 200 by 100
        // leaves 180 between the side borders.
        sprite.Mode = SpriteMode.Sliced;
        sprite.Size = new Vector2(200, 100);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);

        // The top border, a quarter of the art, keeps to the top row: its corners are left out whole, and its middle
        // is cut to the row's ink, 96 of its 180 units across; the rest is covered once.
        foreach (var corner in new[] { new Rect(-100, 40, 52, 10), new Rect(48, 40, 52, 10) })
            Assert.DoesNotContain(quads, quad => quad.Intersect(corner) is { Width: > 0.01f, Height: > 0.01f });
        // The side borders take an eighth of the art each, so the middle spans 0.75 of it. The ink
        // from 0.3 to 0.7 is 0.4, and 180 * 0.4 / 0.75 = 96. An area that adds up exactly, with
        // both corners empty, also rules out overlaps in the body.
        Assert.Equal((200 * 90) + (96 * 10), quads.Sum(quad => quad.Width * quad.Height), 0.5f);
    }

    [Fact]
    public void ASlicedStripDrawsItsMiddleFirstInEveryRowAndEachPointShowsWhatTheWholeStripShowedThere()
    {
        var strip = Box("strip", art: "frame");
        (strip.Mode, strip.Size) = (SpriteMode.Sliced, new Vector2(200, 100));
        // Taken before Middle is set, so that it shows the plain slicing which the later corners
        // are compared with.
        var whole = DrawnCorners();
        strip.Middle = new Insets(30, 0, 30, 0);

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);
        var corners = DrawnCorners();

        // The middle of the top border, of the body and of the bottom border, then the ends beside them.
        Assert.Equal(
            [new Rect(-70, 40, 140, 10), new Rect(-70, -40, 140, 80), new Rect(-70, -50, 140, 10)], quads[..3]);
        // In each of the three rows the middle is one piece, and either end is two: the border of
        // 10 and the 20 of stretched art between it and the middle. That is 5 for a row and 15 in
        // all.
        Assert.Equal(15, quads.Count);
        Assert.All(quads[3..], quad => Assert.True(quad.X + quad.Width <= -70 || quad.X >= 70));
        Assert.Equal(200 * 100, quads.Sum(quad => quad.Width * quad.Height), 0.5f);

        // The middle's edges are the ends' to the bit, and each corner shows what the slice drawn whole showed there.
        Assert.Contains(corners[4..], corner => corner.At.X == corners[..4].Min(c => c.At.X));
        Assert.Contains(corners[4..], corner => corner.At.X == corners[..4].Max(c => c.At.X));
        Assert.All(corners, corner => Assert.True(Vector2.Distance(UvOf(whole, corner.At), corner.Uv) < 1e-4f));

        // Turned, it is drawn as before.
        strip.Node.Angles = new Vector3(0, 0, 10);
        Assert.Equal(9, DrawnQuads().Count);
    }

    // Where the whole drawing's quads, upright, showed a point of the screen.
    private static Vector2 UvOf(List<(Vector2 At, Vector2 Uv)> corners, Vector2 at)
    {
        // Takes the first quad that holds the point, with a slack of 0.01 for rounding. A point on
        // an edge between two quads lies in both, and either gives the same texture coordinate.
        foreach (var quad in corners.Chunk(4))
        {
            var points = quad.Select(corner => corner.At).ToList();
            var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
            if (at.X < low.X - 0.01f || at.X > high.X + 0.01f || at.Y < low.Y - 0.01f || at.Y > high.Y + 0.01f)
                continue;

            // The texture runs down the page as y runs up the screen.
            var uvLow = quad.First(corner => corner.At == low with { Y = high.Y }).Uv;
            // These are the upper left and lower right corners, found by exact comparison. That
            // works only for upright quads, whose corners share their coordinates; for a turned
            // one First would throw.
            var uvHigh = quad.First(corner => corner.At == high with { Y = low.Y }).Uv;
            // The share is measured from the lower left, so it serves x as it is and has to be
            // turned over for y.
            var across = (at - low) / (high - low);
            return new Vector2(
                uvLow.X + ((uvHigh.X - uvLow.X) * across.X), uvLow.Y + ((uvHigh.Y - uvLow.Y) * (1 - across.Y)));
        }

        throw new InvalidOperationException($"Nothing was drawn at {at}.");
    }

    [Fact]
    public void ASlicedFrameWhoseMiddleIsClearLeavesTheMiddleOut()
    {
        var sprite = Box("window", art: "window");
        // The clear part is exactly the middle slice of the art, an eighth in from the sides and a
        // quarter from top and bottom, so one piece of nine drops out. On the screen that slice is
        // 80 by 80.
        sprite.Atlas = new Atlas([Art.Find("frame")! with { Name = "window", ClearMiddle = new Rect(0.125f, 0.25f, 0.75f, 0.5f) }]);
        sprite.Mode = SpriteMode.Sliced;

        var quads = DrawnQuads().ConvertAll(quad => quad.Area);

        Assert.Equal(8, quads.Count);
        Assert.DoesNotContain(quads, quad => quad.Intersect(new Rect(-40, -40, 80, 80)) is { Width: > 0, Height: > 0 });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("noSprite")]
    public void ASpriteWithoutAKnownNameDrawsNothing(string? name)
    {
        // The box starts with a sprite that does draw, so empty quads show that the new name has
        // replaced it.
        Box("icon").SpriteName = name;
        Assert.Empty(DrawnQuads());
    }

    [Fact]
    public void ScrollingLeavesTheClipWhereItIs()
    {
        // The view is at y = 30 and its clip is shifted by -30, so the clip spans -30 to 30 on the
        // screen. The row is centred at 30 and starts at -20, which leaves 50 of its height
        // visible.
        var view = Make<Sheet>("view", 0, 30);
        (view.Clip, view.ClipSize, view.ClipOffset) = (ClipMode.Soft, new Vector2(200, 60), new Vector2(0, -30));
        Box("row", parent: view.Node).Node.Add<Button>();

        Assert.Equal(new Rect(-50, -20, 100, 50), DrawnQuads().Select(quad => quad.Area).Aggregate((a, b) => a.Union(b)));
        Assert.NotNull(Survey.NodeAt(Pixel(0, 20)));
        // This point is on the button but above the clip, so the pointer must not reach it either.
        Assert.Null(Survey.NodeAt(Pixel(0, 40)));
    }

    [Fact]
    public void AWidgetShowsAndTakesThePointerInTheNextFrameWhereverItComesUnderNodesThatHeldNone()
    {
        var empty = new Node("empty", Camera.Node);
        var below = new Node("below", empty);
        var aside = new Node("aside");
        // Drawing once while the nodes hold no widget gives the kit the chance to remember them as
        // empty, which the steps below must undo.
        Assert.Empty(DrawnQuads());

        var box = Box("box", parent: below);
        Assert.Equal(["plain"], DrawnQuads().Select(quad => quad.Texture));

        // The box leaves the drawn tree and comes back with its new parent, so the change is made
        // once to the widget's node and once to a node above it.
        box.Node.SetParent(aside);
        Assert.Empty(DrawnQuads());
        aside.SetParent(empty);
        Assert.Single(DrawnQuads());
        Assert.Null(Survey.NodeAt(Pixel(0, 0)));

        // A hit area draws nothing but takes the pointer. Under the same node as before it must be
        // found in the next frame, even as the last thing drawn goes away.
        HitArea.For(new Node("target", below)).Size = new Vector2(50);
        box.DestroyNow();
        Assert.Empty(DrawnQuads());
        Assert.Equal("target", Survey.NodeAt(Pixel(0, 0))?.Name);
    }

    // What a frame's walk down the hierarchy found is kept while nothing that it reads changes.
    [Theory]
    [InlineData("move")]
    [InlineData("move the clip")]
    [InlineData("move a pressed button")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("fade a group")]
    [InlineData("fade a widget out")]
    [InlineData("lift")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("unclip")]
    [InlineData("scroll the clip")]
    [InlineData("soften the clip")]
    [InlineData("resize the window")]
    [InlineData("press")]
    public void AKeptWalkShowsAChangeInTheNextFrameAsAWalkAnewDoes(string change)
    {
        var view = Make<Sheet>("view");
        (view.Clip, view.ClipSize, view.Fit) = (ClipMode.Soft, new Vector2(400, 60), ScreenFit.Height);
        var back = Box("back", 0, 0, view.Node);
        var front = Box("front", 30, 10, view.Node, "key");
        var key = Box("key", -150, 0, view.Node);
        key.Node.Add<Button>();
        // Anything still settling would change the picture by itself, so it is waited out first.
        // The next two draws must then agree before the change means anything.
        WaitOutArrival();
        var before = DrawnVertices();
        Assert.Equal(before, DrawnVertices());

        // The last arm does the press, and would also take a misspelt case name.
        Action make = change switch
        {
            "move" => () => front.Node.At = new Vector2(60, 10),
            "move the clip" => () => view.Node.At = new Vector2(0, 30),
            "move a pressed button" => MovePressed,
            "turn" => () => front.Node.Angles = new Vector3(0, 0, 30),
            "scale" => () => back.Node.Scale = new Vector3(0.5f, 0.5f, 1),
            "fade a group" => () => view.Alpha = 0.5f,
            "fade a widget out" => () => back.Alpha = 0,
            "lift" => () => back.Depth = 1,
            "disable" => () => front.Enabled = false,
            "deactivate" => () => front.Node.SetActive(false),
            "unclip" => () => view.Clip = ClipMode.None,
            "scroll the clip" => () => view.ClipOffset = new Vector2(0, 20),
            "soften the clip" => () => view.Softness = new Vector2(0, 20),
            "resize the window" => () => Screen.Resize(1024, 768),
            _ => () => Do(InputEvent.Down(Pixel(-150, 0))),
        };
        make();

        // Drawn first from whatever was kept. The new node then alters the hierarchy, so the next
        // draw walks it anew and serves as the measure. That the picture differs from the one
        // before shows that the change was seen.
        var after = DrawnVertices();
        _ = new Node("elsewhere");
        Assert.Equal(DrawnVertices(), after);
        Assert.NotEqual(before, after);

        void MovePressed()
        {
            Do(InputEvent.Down(Pixel(-150, 0)));
            // The button has to be drawn while pressed before it moves, so that the kept walk
            // holds the pressed state at the old place.
            Draw();
            key.Node.At = new Vector2(-150, 25);
        }
    }

    [Fact]
    public void ACopyStillFollowsItsContent()
    {
        var label = Make<Label>("name");
        label.Text = "ab";

        // The copy is given twice as many letters and must end twice as wide; one that kept the
        // width it was copied with would fail.
        var copy = label.Node.Copy().Get<Label>()!;
        copy.Text = "abcd";

        Assert.Equal(label.Width * 2, copy.Width);
    }

    [Fact]
    public void AFlipbookCountsItsFramesUpAndStopsOnTheLast()
    {
        var sprite = Box("dice");
        var book = sprite.Node.Add<Flipbook>();
        (book.Prefix, book.Loop, book.FramesPerSecond) = ("n_", false, 10);
        // Restarted once prefix, loop and speed are set, so that the book begins from these
        // settings.
        book.Restart();
        var seen = new List<string>();

        for (var i = 0; i < 25; i++)
        {
            // Noted before the step, so that the first frame is seen too. The frames go by their
            // number: in the order of text, n_10 would come before n_2.
            seen.Add(sprite.SpriteName);
            Step();
        }

        Assert.Equal(["n_1", "n_2", "n_10"], seen.Distinct());
        Assert.False(book.IsPlaying);
    }

    [Fact]
    public void HoveringAndDrawingAllocateNothingOnceWarm()
    {
        World.Current.Provide<ITypeface>(new BlockTypeface());
        var sheet = Make<Sheet>("panel");
        (sheet.Clip, sheet.ClipSize, sheet.Softness) = (ClipMode.Soft, new Vector2(400), new Vector2(10));
        for (var i = 0; i < 40; i++)
        {
            var button = Box("button", i * 10, 0, sheet.Node, "frame");
            // Falling depths turn the drawing order against the order of making, so sorting has
            // work to do. The captions add colour marks, an outline, a gradient and a character
            // outside the Latin letters.
            button.Depth = -i;
            button.Node.Add<Button>();
            var label = Make<Label>("caption", parent: button.Node);
            (label.Text, label.Outline, label.GradientTop) = ("[FF0000]Play[-] 胡", 2, Color.Grey);
        }

        Do(InputEvent.Move(Pixel(0, 0)));
        Draw();
        // Decoding has to be over before the count starts, or its results would arrive in the
        // middle of the measured frames.
        AwaitDecoded();

        // Warm means that the measured work has run before, so that nothing is made on its first time: every frame
        // after the first makes nothing, whatever ran in the process before.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        Draw();
        InputRouter.Current.Tick();
        Draw();

        // The counter covers this thread alone, so work done on another would not show. The
        // difference is taken before the assertion runs and leaves out what that allocates.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class BlockTypeface : ITypeface
    {
        /// <summary>
        /// A fixed advance and a plain bitmap for whatever glyph is asked keep the test free of
        /// installed fonts.
        /// </summary>
        public float Advance(int codePoint, bool bold) => 0.5f;

        public GlyphImage? Rasterise(GlyphKey key) => new GlyphImage(new Bitmap(8, 8), 0, 8);
    }
}
