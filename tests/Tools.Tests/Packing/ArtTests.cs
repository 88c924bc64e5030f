/*
 * Packs small SVG sheets and compares the atlases and textures that result with what the sheets
 * describe. A test writes sheets into its own PackFolder, calls Pack, whose returned list of
 * errors must be empty for a good sheet, then reads the bundle back and decodes its page.
 * Positions in an atlas entry are fractions of the page, so the tests multiply them by the page's
 * size to get texels; art is drawn at two texels a unit. The geometry tests then walk the page's
 * texels and check, through the points in Reads, that whatever filtering can reach is covered or
 * kept clear. Formula and PageLayout are tested directly, without a pack.
 */
using System.Numerics;
using Engine;
using SkiaSharp;
using TableSources;
using Tools.Art;

namespace Tools.Tests.Packing;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no pack sees sheets that
    /// another case wrote.
    /// </summary>
    private readonly PackFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SheetsLoopsAndLibrariesMakeOneAtlas()
    {
        // The library's rectangle starts at x = -2, outside the symbol's viewBox, so that its
        // paint also fills the two units of padding on the left of each box.
        _folder.Write("art/kit/paints.defs.svg", """
            <svg>
              <linearGradient id="ink"><stop stop-color="#00f"/></linearGradient>
              <rect id="spot" width="10" height="10" fill="url(#ink)"/>
              <macro id="block" colour="#f00"><rect x="-2" width="22" height="10" fill="{colour}"/></macro>
            </svg>
            """);
        // The loop walks both lists in step: n = 1 goes with #f00 and n = 2 with #0f0.
        _folder.Write("art/shop/shop.svg", """
            <svg data-pad="2 0">
              <for n="1..2" paint="#f00 #0f0">
                <symbol id="box_{n}" viewBox="0 0 20 10" data-slice="{n} 3"><call macro="block" colour="{paint}"/></symbol>
              </for>
            </svg>
            """);
        // The data-atlas value sends this sheet into the shop's atlas. It has an "ink" of its own
        // in white, yet the spot it borrows must keep the blue one it was defined with.
        _folder.Write("art/bank/more.svg", """
            <svg data-atlas="shop">
              <linearGradient id="ink"><stop stop-color="#fff"/></linearGradient>
              <symbol id="coin" viewBox="0 0 10 10" data-size="30 30"><use href="#spot"/></symbol>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        // Single also proves that the two sheets made one bundle entry and not one each.
        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        Assert.Equal(["coin", "box_1", "box_2"], atlas.Entries.Select(entry => entry.Name));
        // This is box_2, so its slice of "{n} 3" becomes "2 3": 2 at the left and right, 3 at the
        // top and bottom.
        var box = atlas.Entries[2];
        Assert.Equal(
            (new Vector2(20, 10), new Insets(2, 3, 2, 3), new Insets(2, 0, 2, 0)),
            (box.Size, box.Slice, box.Padding));

        // The top left pixel: padding for the boxes, and for the coin the library's ink, not the sheet's.
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        // The Uv takes in the padding, which Size leaves out: (20 + 2 + 2) units at two texels
        // each make 48.
        Assert.Equal(48, box.Uv.Width * page.Width, 0.01);
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Lime],
            atlas.Entries.Select(entry => page.GetPixel(
                (int)MathF.Round(entry.Uv.X * page.Width), (int)MathF.Round(entry.Uv.Y * page.Height))));
    }

    /// <summary>
    /// The cases cover the path: by default it ends in the sheet's file name, data-texture and
    /// data-name replace its last parts, and a leading slash starts it outside gui/atlases, with
    /// the symbol's id as the name.
    /// </summary>
    [Theory]
    [InlineData("""<svg viewBox="0 0 8 4"/>""", "gui/atlases/hall")]
    [InlineData("""<svg viewBox="0 0 8 4" data-texture="ad" data-name="Gala"/>""", "gui/atlases/ad/Gala")]
    [InlineData("""<svg data-texture="/art/sky"><symbol id="dusk" viewBox="0 0 8 4"/></svg>""", "art/sky/dusk")]
    public void ATextureIsPackedAtTwiceItsSize(string sheet, string path)
    {
        _folder.Write("art/lobby/hall.svg", sheet);
        Assert.Empty(_folder.Pack());

        using var world = new World(TimeProvider.System);
        var texture = _folder.Output.OpenEverything().LoadBuiltIn<Texture>(path);
        // The width counts pixels, 2 × 8, while Size stays in the sheet's units. A texture that
        // was not found gives nulls here and fails the comparison instead of throwing.
        Assert.Equal((16, new Vector2(8, 4)), (texture?.Width, texture?.Size));
    }

    /// <summary>
    /// Some cases hang on numbers: "1..3" gives three values against the two of "x y", and a slice
    /// of 5 from both sides needs 10 of the 9 units there are.
    /// </summary>
    [Theory]
    [InlineData("<rect", "cannot begin")]
    [InlineData("""<rect fill="url(#nothing)"/>""", "no definition \"nothing\"")]
    [InlineData("""<rect x="{width + 1}"/>""", "no variable \"width\"")]
    [InlineData("""<for a="1..3" b="x y"/>""", "same length")]
    [InlineData("""<macro id="m"><call macro="m"/></macro><call macro="m"/>""", "without end")]
    [InlineData("""<g id="g"><use href="#g"/></g>""", "uses itself")]
    [InlineData("""<image href="/etc/passwd"/>""", "must name a definition")]
    [InlineData("""</symbol><symbol id="a" viewBox="0 0 9 9">""", "already has \"a\"")]
    [InlineData("""</symbol><symbol id="b">""", "needs a viewBox")]
    [InlineData("""</symbol><symbol id="b" viewBox="0 0 9 9" data-slice="5">""", "overlap")]
    public void AMistakeFailsThePackWithItsLine(string secondLine, string problem)
    {
        _folder.Write("art/shop/shop.svg", $"<svg><symbol id=\"a\" viewBox=\"0 0 9 9\">\n{secondLine} </symbol></svg>");

        string error = Assert.Single(_folder.Pack());
        Assert.StartsWith("content/art/shop/shop.svg:2: ", error);
        Assert.Contains(problem, error);
        // A failed pack must leave no built-in file behind.
        Assert.False(File.Exists(_folder.Output.BuiltInFile));
    }

    /// <summary>
    /// With n = 3 the first is 1 + 6 - 2.5, so division keeps its fraction. The second comes to
    /// zero and must print without a minus sign. The last shows that pick counts from one, its
    /// third choice being kind, and that angles are in degrees: 20 · sin 30° must not land a hair
    /// under 10, or floor would give 9.
    /// </summary>
    [Theory]
    [InlineData("{1 + n * 2 - 10 / 4}", "4.5")]
    [InlineData("{-(n - 1) % 2}", "0")]
    [InlineData("x{n > 2 and kind == 'cat' ? 'big' : 'small'}", "xbig")]
    [InlineData("{pick(n, 'a', 'b', kind)} {floor(20 * sin(30))}", "cat 10")]
    public void FormulasAreFilledIn(string text, string expected) =>
        Assert.Equal(expected, Formula.Fill(text, new Dictionary<string, string> { ["n"] = "3", ["kind"] = "cat" }));

    // Points that filtering reads a texel from: its middle, and nearly a texel beyond it on every side.
    private static readonly (float X, float Y)[] Reads =
        [(-0.49f, -0.49f), (1.49f, -0.49f), (1.49f, 1.49f), (-0.49f, 1.49f), (0.5f, 0.5f)];

    [Fact]
    public void RoundArtThatTurnsKeepsAClearMarginFromWhichItsStripsReadNoOtherInk()
    {
        // The burst is six blades of 20 degrees whose tips lie 100 from the middle. The blocks put
        // further solid ink on the page, which the turning sprites' reads must not meet.
        _folder.Write("art/shop/shop.svg", """
            <svg>
              <symbol id="burst" viewBox="-100 -100 200 200" data-turns="true">
                <for a="0 60 120 180 240 300">
                  <path d="M0 0 L{100 * cos(a - 10)} {100 * sin(a - 10)} L{100 * cos(a + 10)} {100 * sin(a + 10)}Z"
                        fill="#ffd060"/>
                </for>
              </symbol>
              <symbol id="still" viewBox="-100 -100 200 200"><circle r="100" fill="#0f0" fill-opacity="0.5"/></symbol>
              <symbol id="lantern" viewBox="-50 -100 100 200" data-turns="3">
                <rect x="-50" y="-100" width="100" height="200" fill="#f80"/>
              </symbol>
              <symbol id="square" viewBox="-100 -100 200 200" data-turns="true">
                <rect x="-100" y="-100" width="200" height="200" fill="#f00"/>
              </symbol>
              <symbol id="confetti" viewBox="-10 -6 20 12" data-turns="true">
                <rect x="-10" y="-6" width="20" height="12" fill="#fd4"/>
              </symbol>
              <for n="1..6">
                <symbol id="block_{n}" viewBox="0 0 100 100"><rect width="100" height="100" fill="#00f"/></symbol>
              </for>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        // Entries follow the order of the symbols in the sheet, so these indexes must change along
        // with it.
        var (burst, still, lantern, square, confetti) =
            (atlas.Entries[0], atlas.Entries[1], atlas.Entries[2], atlas.Entries[3], atlas.Entries[4]);
        // Round art without data-turns gets none of the three measures.
        Assert.Equal((0f, 0f, 0f), (still.InkRadius, still.ClearRadius, still.ClearMargin));
        // The square turns too, but is expected to get no measures. By the reckoning used for the
        // confetti below it would need a margin of 100 units, as much as half its side.
        Assert.Equal((0f, 0f, 0f), (square.InkRadius, square.ClearRadius, square.ClearMargin));
        Assert.Equal((0f, 0f), (lantern.InkRadius, lantern.ClearRadius));

        // A sway of three degrees moves the lantern's corners up to 200 · sin 3° = 10.5 units beyond its box.
        Assert.InRange(lantern.ClearMargin, 10.5f, 12);

        // Turned by 45°, a rectangle's upright box reaches half its long side beyond its short ones: 10 units.
        Assert.Equal((0f, 0f), (confetti.InkRadius, confetti.ClearRadius));
        // Half the sides are 10 and 6. At 45° the upright box reaches 10 + 6 = 16 along the
        // sprite's own axes, which is 10 beyond the 6 of its long edges.
        Assert.InRange(confetti.ClearMargin, 10, 11.5f);

        // In units, at two texels a unit: the ink reaches the middles of the box's sides, and a little beyond for
        // filtering; the strips may read out to about 1.127 times as far.
        Assert.InRange(burst.InkRadius, 100, 102);
        Assert.True(burst.ClearRadius >= 1.127f * burst.InkRadius);
        var texels = new Vector2(page.Width, page.Height);
        // The burst's middle in texels, from which the distances below are measured.
        var middle = burst.Inked.Center * texels;
        var (corner, size) = (burst.Inked.Min * texels, burst.Inked.Size * texels);
        var inked = new Rect(corner.X, corner.Y, size.X, size.Y);
        for (int y = 0; y < page.Height; y++)
        {
            for (int x = 0; x < page.Width; x++)
            {
                if (page.GetPixel(x, y) == SKColors.Empty)
                    continue;

                // The right and bottom edges are left out, so a texel that starts just where the
                // inked part ends counts as a neighbour's.
                bool ours = x >= inked.X && x < inked.X + inked.Width && y >= inked.Y && y < inked.Y + inked.Height;
                foreach (var turned in (ReadOnlySpan<AtlasFile.Entry>)[lantern, confetti])
                {
                    var part = new Rect(
                        turned.Inked.X * texels.X, turned.Inked.Y * texels.Y, turned.Inked.Width * texels.X,
                        turned.Inked.Height * texels.Y);
                    // The margin is in units and the page in texels, hence the doubling; the
                    // further 1.5 texels allow for filtering. Ink inside this wider rectangle but
                    // outside the sprite's own part would show at its edges when it turns.
                    var read = part.Grow(new Vector2((2 * turned.ClearMargin) + 1.5f));
                    Assert.False(
                        !Holds(part, x, y) && Holds(read, x, y), $"{turned.Name}'s rectangle reads {x}, {y}.");
                }

                // The middle of texel x lies at x + 0.5, so offsets of -0.49 and 1.49 are 0.99 to
                // either side of it, just short of the one texel at which bilinear filtering stops
                // using it.
                foreach (var (dx, dy) in Reads)
                {
                    // Halved to turn texels into units, in which both radii are given.
                    float distance = Vector2.Distance(new Vector2(x + dx, y + dy), middle) / 2;
                    // The two checks pull opposite ways: other sprites' ink must stay outside
                    // ClearRadius, and the burst's own ink must stay within InkRadius, even at the
                    // furthest points that read it.
                    Assert.False(distance <= burst.ClearRadius && !ours, $"The strips read the texel at {x}, {y}.");
                    Assert.False(ours && distance > burst.InkRadius, $"The texel at {x}, {y} lies beyond the reach.");
                }
            }
        }

        static bool Holds(Rect part, int x, int y) =>
            x >= part.X && x < part.X + part.Width && y >= part.Y && y < part.Y + part.Height;
    }

    [Fact]
    public void TranslucentRaysKeepAFanOfTrianglesThatHoldsEveryTexelTheirQuadReads()
    {
        // Eight translucent rays of 16 degrees leave most of their box clear. The other two are
        // expected to get no fan: one is opaque, the other translucent but only 40 units wide.
        _folder.Write("art/shop/shop.svg", """
            <svg>
              <symbol id="rays" viewBox="-200 -200 400 400">
                <for a="0 45 90 135 180 225 270 315">
                  <path d="M0 0 L{200 * cos(a - 8)} {200 * sin(a - 8)} L{200 * cos(a + 8)} {200 * sin(a + 8)}Z"
                        fill="#ffd060" fill-opacity="0.6"/>
                </for>
              </symbol>
              <symbol id="solid" viewBox="-100 -100 200 200"><circle r="100" fill="#0f0"/></symbol>
              <symbol id="small" viewBox="0 0 40 40">
                <path d="M0 0 L40 0 L0 40Z" fill="#f00" fill-opacity="0.5"/>
              </symbol>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        var (rays, solid, small) = (atlas.Entries[0], atlas.Entries[1], atlas.Entries[2]);
        Assert.Null(solid.Fan);
        Assert.Null(small.Fan);
        var fan = Assert.IsType<InkFan>(rays.Fan);
        var texels = new Vector2(page.Width, page.Height);
        var corners = fan.Corners.Select(corner => corner * texels).ToArray();
        // Triangles is a flat list of indexes into Corners, three to a triangle.
        var triangles = fan.Triangles.Chunk(3).Select(t => (corners[t[0]], corners[t[1]], corners[t[2]])).ToList();
        var inked = new Rect(
            rays.Inked.X * texels.X, rays.Inked.Y * texels.Y, rays.Inked.Width * texels.X, rays.Inked.Height * texels.Y);

        // Within the part the page holds, and well short of it: the rays fill a third of the circle.
        Assert.All(corners, corner =>
        {
            Assert.InRange(corner.X, inked.X - 0.01f, inked.X + inked.Width + 0.01f);
            Assert.InRange(corner.Y, inked.Y - 0.01f, inked.Y + inked.Height + 0.01f);
        });
        // Triangles that overlap are counted twice, so the upper bound also limits how much the
        // fan draws over itself.
        float area = triangles.Sum(t => MathF.Abs(Cross(t.Item2 - t.Item1, t.Item3 - t.Item1)) / 2);
        // The bare rays cover 8 · ½ · 200² · sin 16°, about 44,100 of some 160,000 square units,
        // or 0.28. The room up to 0.6 is for the extra that filtering needs.
        Assert.InRange(area / (inked.Width * inked.Height), 0.2f, 0.6f);

        // Filtering reads a texel from points less than a texel from its middle.
        for (int y = (int)inked.Y; y < inked.Y + inked.Height; y++)
        {
            for (int x = (int)inked.X; x < inked.X + inked.Width; x++)
            {
                if (page.GetPixel(x, y) == SKColors.Empty)
                    continue;

                // The rays' ink ends at 200 · cos 8°, about 198 of 200 units, so there is room for
                // a clear texel around it and even the outermost of these points lies inside the
                // inked part.
                foreach (var (dx, dy) in Reads)
                {
                    var point = new Vector2(x + dx, y + dy);
                    // The points of one texel may fall in different triangles; together the fan
                    // must hold them all.
                    Assert.True(triangles.Any(t => Holds(t, point)), $"The texel at {x}, {y} is read from {point}.");
                }
            }
        }

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

        // A point is inside when it lies on the same side of all three edges. Accepting either
        // sign makes the winding irrelevant, and the small tolerance keeps points on an edge
        // shared by two triangles from falling between them.
        static bool Holds((Vector2 A, Vector2 B, Vector2 C) t, Vector2 point)
        {
            float[] sides = [Cross(t.B - t.A, point - t.A), Cross(t.C - t.B, point - t.B), Cross(t.A - t.C, point - t.C)];
            return sides.All(side => side >= -1e-3f) || sides.All(side => side <= 1e-3f);
        }
    }

    [Fact]
    public void AFrameKeepsAClearMiddleFromWhichFilteringReadsNoInk()
    {
        // The ring's stroke of 8 is centred on its rectangle's outline, so it covers 2 to 10 units
        // from the left side and leaves the inside clear.
        _folder.Write("art/shop/shop.svg", """
            <svg>
              <symbol id="ring" viewBox="0 0 200 160">
                <rect x="6" y="6" width="188" height="148" rx="12" fill="none" stroke="#ffe080" stroke-width="8"/>
              </symbol>
              <symbol id="panel" viewBox="0 0 200 160"><rect x="6" y="6" width="188" height="148" fill="#0f0"/></symbol>
              <symbol id="small" viewBox="0 0 40 40">
                <rect x="2" y="2" width="36" height="36" fill="none" stroke="#f00" stroke-width="2"/>
              </symbol>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        var (ring, panel, small) = (atlas.Entries[0], atlas.Entries[1], atlas.Entries[2]);
        // The panel is filled and has no clear inside. The small frame has one, 34 by 34 units,
        // but is expected to report none.
        Assert.Equal(default, panel.ClearMiddle);
        Assert.Equal(default, small.ClearMiddle);
        var texels = new Vector2(page.Width, page.Height);
        var middle = new Rect(
            ring.ClearMiddle.X * texels.X, ring.ClearMiddle.Y * texels.Y,
            ring.ClearMiddle.Width * texels.X, ring.ClearMiddle.Height * texels.Y);

        // Most of the inside, drawn at twice the size: 176 by 136 within the stroke.
        Assert.InRange(middle.Width * middle.Height, 0.8f * 352 * 272, 352 * 272);
        for (int y = 0; y < page.Height; y++)
        {
            for (int x = 0; x < page.Width; x++)
            {
                // Any alpha above zero counts as ink, so the faint texels of a smoothed edge must
                // stay out of reach too.
                if (page.GetPixel(x, y).Alpha == 0)
                    continue;

                foreach (var (dx, dy) in Reads)
                {
                    var point = new Vector2(x + dx, y + dy);
                    // A point right on the border of the clear middle passes; only one strictly
                    // inside it fails.
                    Assert.False(
                        point.X > middle.X && point.X < middle.X + middle.Width && point.Y > middle.Y &&
                        point.Y < middle.Y + middle.Height,
                        $"The texel at {x}, {y} is read from {point}.");
                }
            }
        }
    }

    [Fact]
    public void AnArchKeepsRowsAsWideAsTheirInkFromWhichFilteringReadsNoInkLeftOut()
    {
        // The top 60 units hold ink no wider than 60 of the 200, and the block below fills the
        // whole width.
        _folder.Write("art/shop/shop.svg", """
            <svg>
              <symbol id="arch" viewBox="0 0 200 160">
                <rect x="70" y="0" width="60" height="40" fill="#c03030"/>
                <circle cx="100" cy="40" r="30" fill="#e0a030"/>
                <rect x="0" y="60" width="200" height="100" fill="#30c030"/>
              </symbol>
              <symbol id="panel" viewBox="0 0 200 160"><rect width="200" height="160" fill="#0f0"/></symbol>
              <symbol id="ring" viewBox="0 0 200 160">
                <rect x="6" y="6" width="188" height="148" rx="12" fill="none" stroke="#ffe080" stroke-width="8"/>
              </symbol>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        var (arch, panel, ring) = (atlas.Entries[0], atlas.Entries[1], atlas.Entries[2]);
        // Narrower rows would save next to nothing here: the panel's ink spans its full width in
        // every row, and so does the ring's from outer edge to outer edge, but for its rounded
        // corners.
        Assert.Null(panel.Bands);
        Assert.Null(ring.Bands);
        var bands = Assert.IsType<InkBands>(arch.Bands);
        Assert.InRange(bands.Count, 2, InkBands.Most);
        var texels = new Vector2(page.Width, page.Height);
        // Edges has one more value than there are rows, as the foot of a row is the top of the
        // next, while Lefts and Rights have one value for each row.
        var rows = Enumerable.Range(0, bands.Count).Select(row => new Rect(
            bands.Lefts[row] * texels.X,
            bands.Edges[row] * texels.Y,
            (bands.Rights[row] - bands.Lefts[row]) * texels.X,
            (bands.Edges[row + 1] - bands.Edges[row]) * texels.Y)).ToList();

        // The rows run down the inked part from its top to its foot, and leave out much of the clear corners beside
        // the top: a third of the art less the ink there, drawn at twice the size.
        Assert.Equal(arch.Inked.Y * texels.Y, rows[0].Y, 0.01f);
        Assert.Equal((arch.Inked.Y + arch.Inked.Height) * texels.Y, rows[^1].Y + rows[^1].Height, 0.01f);
        float inked = arch.Inked.Width * texels.X * arch.Inked.Height * texels.Y;
        // Two ideal rows would cover 60 × 60 + 200 × 100 = 23,600 of 32,000 square units, or 0.74.
        Assert.InRange(rows.Sum(row => row.Width * row.Height), 0.5f * inked, 0.8f * inked);
        // Serves for texels and for read points alike. The arch's ink touches all four sides of
        // its box, so some read points fall outside and have to be dropped.
        bool IsArch(Vector2 point) =>
            point.X >= arch.Inked.X * texels.X && point.X < (arch.Inked.X + arch.Inked.Width) * texels.X &&
            point.Y >= arch.Inked.Y * texels.Y && point.Y < (arch.Inked.Y + arch.Inked.Height) * texels.Y;

        for (int y = 0; y < page.Height; y++)
        {
            for (int x = 0; x < page.Width; x++)
            {
                if (!IsArch(new Vector2(x, y)) || page.GetPixel(x, y).Alpha == 0)
                    continue;

                // Points outside the inked part are never drawn.
                foreach (var read in Reads.Select(read => new Vector2(x + read.X, y + read.Y)).Where(IsArch))
                {
                    // The comparisons are strict, so a point exactly on the edge between two rows
                    // would count as held by neither.
                    Assert.True(
                        rows.Any(row => read.X > row.X && read.X < row.X + row.Width &&
                            read.Y > row.Y && read.Y < row.Y + row.Height),
                        $"The texel at {x}, {y} is read from {read}.");
                }
            }
        }
    }

    [Fact]
    public void ClearMarginsStayOffThePageButForOneTexelAndTheSpriteKeepsItsBox()
    {
        _folder.Write("art/shop/shop.svg", """
            <svg>
              <symbol id="dot" viewBox="0 0 20 10"><rect x="5" y="2" width="5" height="4" fill="#f00"/></symbol>
              <symbol id="full" viewBox="0 0 20 10"><rect width="20" height="10" fill="#0f0"/></symbol>
            </svg>
            """);
        Assert.Empty(_folder.Pack());

        var atlas = AtlasFile.Read(Assert.Single(_folder.Bundle("gui/atlases/shop")).Bytes);
        using var page = SKBitmap.Decode(atlas.Pages[0]);
        var (dot, full) = (atlas.Entries[0], atlas.Entries[1]);
        var texels = new Vector2(page.Width, page.Height);
        // The origin is where the whole box would begin on the page, and the other point is where
        // the part that is kept begins.
        var (origin, inked) = (new Vector2(dot.Uv.X, dot.Uv.Y) * texels, new Vector2(dot.Inked.X, dot.Inked.Y) * texels);

        // Drawn at twice the size, the ink is 10 to 20 across and 4 to 12 down.
        Assert.Equal(new Vector2(40, 20), Vector2.Round(dot.Uv.Size * texels));
        // One clear texel is kept before the ink: 10 - 1 and 4 - 1.
        Assert.Equal(new Vector2(9, 3), Vector2.Round(inked - origin));
        // The ink's 10 by 8 texels with one clear texel on each side.
        Assert.Equal(new Vector2(12, 10), Vector2.Round(dot.Inked.Size * texels));
        Assert.Equal(0, page.GetPixel((int)MathF.Round(inked.X), (int)MathF.Round(inked.Y)).Alpha);
        Assert.Equal(SKColors.Red, page.GetPixel((int)MathF.Round(inked.X) + 1, (int)MathF.Round(inked.Y) + 1));
        // Ink that fills the box leaves no margin to cut, so both rectangles agree.
        Assert.Equal(full.Uv, full.Inked);
    }

    [Fact]
    public void SpritesNeverTouchAndSpillOntoFurtherPages()
    {
        // The fixed seed gives the same sizes on each run. At about 300 × 300 on average, 200
        // sprites need some 18 million texels, while a page of 2048 × 2048 has 4.2 million.
        var random = new Random(1);
        var sizes = Enumerable.Range(0, 200).Select(_ => new SKSizeI(random.Next(1, 600), random.Next(1, 600))).ToList();
        var places = PageLayout.Arrange(sizes);
        var cells = places.Select(place => (place.Page, Area: SKRectI.Inflate(place.Area, PageLayout.Rim, PageLayout.Rim)));

        // Places come back in the order of the sizes, and unturned, since width and height must
        // match as given.
        Assert.Equal(sizes, places.Select(place => place.Area.Size));
        Assert.All(cells, cell => Assert.True(SKRectI.Create(2048, 2048).Contains(cell.Area)));
        // Each cell overlaps itself, so exactly one match means no other. Cells that only share an
        // edge do not count as overlapping, which leaves at least two rims between neighbouring
        // sprites.
        Assert.All(cells, cell =>
            Assert.Single(cells, other => other.Page == cell.Page && other.Area.IntersectsWith(cell.Area)));
    }
}
