/*
 * Checks that DrawList.LeaveOutHidden takes away what later opaque sprites paint over in earlier
 * quads, and nothing else. A test adds quads to a list begun at 1280 by 720, calls LeaveOutHidden
 * once all are in, and reads the batches back: four vertices to a quad, the first QuadCount quads
 * of each batch. Hiding sprites come from Decoded, as a texture made straight from a bitmap is not
 * taken for a hider; the ground is such a texture, which is no matter for a quad that is only
 * hidden. Contains and UvAt then probe the pieces that are left, mostly at pixel centres.
 */
using System.Buffers.Binary;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawListHidingTests : IDisposable
{
    private const int Side = 64;
    private static readonly Rect Whole = new(0, 0, 1, 1);
    private static readonly Rect Background = new(0, 0, 400, 300);

    // The sprite covers 100 to 292 at three pixels a texel. Its texels 16 to 48 are opaque; a texel's margin for
    // filtering leaves the pixels from 151 to 241.
    private static readonly Rect SpriteArea = new(100, 100, 192, 192);
    private static readonly Rect HiddenPixels = new(151, 151, 90, 90);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly Texture _ground = Texture.FromBitmap("ground", Filled(Side, Side, 255));

    /// <summary>
    /// Begin has to come before quads are added. The display's Capture throws, so a test fails if
    /// the screen's picture is asked for.
    /// </summary>
    public DrawListHidingTests()
    {
        _world.Provide<IDisplay>(new NoDisplay());
        _list.Begin(1280, 720);
    }

    public enum Case
    {
        Fading,
        Additive,
        DrawnFirst,
        Tilted,
        SeeThrough,
        ShadedGround,
        TooSmall,
        Changeable,
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The pebble begins at 300 and the sprite ends at 292, so the pebble joins the ground's batch
    /// as its second quad though it is added third. The ground's pieces come first after the cut
    /// and the pebble last, hence vertices 4 to 8 before and the last four after.
    /// </summary>
    [Fact]
    public void Ground_under_the_opaque_middle_of_a_later_sprite_is_left_out_and_the_rest_drawn_as_before()
    {
        var sprite = Decoded(WithOpaqueMiddle(16, 48, 255));
        _list.Add(_ground, Background, Whole, Color.White);
        _list.Add(sprite, SpriteArea, Whole, Color.White);
        var pebble = new Rect(300, 250, 50, 50);
        _list.Add(_ground, pebble, Whole, Color.White);
        var pebbleBefore = _list.Batches[0].Vertices[4..8];

        _list.LeaveOutHidden();

        var ground = _list.Batches[0];
        var pieces = ground.Vertices[..((ground.QuadCount - 1) * 4)].Chunk(4).ToArray();
        Assert.Equal(pebbleBefore, ground.Vertices[((ground.QuadCount - 1) * 4)..(ground.QuadCount * 4)]);
        Assert.Equal(1, _list.Batches[1].QuadCount);
        // Of the 400 by 300 pixel centres, those in the hidden 90 by 90 must be bare and the
        // others covered exactly once, as a second cover would blend twice. Nor may the picture
        // shift: at 100.5, 75.5 its place is 100.5 / 400 and 1 - 75.5 / 300, V being 1 at the
        // bottom and 0 at the top.
        for (int y = 0; y < Background.Height; y++)
        {
            for (int x = 0; x < Background.Width; x++)
            {
                var center = new Vector2(x + 0.5f, y + 0.5f);
                var covering = pieces.Where(piece => Contains(piece, center)).ToArray();
                Assert.Equal(HiddenPixels.Contains(center) ? 0 : 1, covering.Length);
                if (covering.Length == 1)
                    AssertNear(new Vector2(center.X / 400, 1 - (center.Y / 300)), UvAt(covering[0], center));
            }
        }
    }

    [Fact]
    public void Ground_whose_edge_lies_a_rounding_short_of_a_hiders_first_pixels_leaves_no_sliver_between_them()
    {
        // The hider's pixels begin at 151; the ground's edge lies a rounding below, as a cut of it may leave it.
        _list.Add(_ground, new Rect(0, 150.99998f, 400, 149), Whole, Color.White);
        _list.Add(Decoded(WithOpaqueMiddle(16, 48, 255)), SpriteArea, Whole, Color.White);

        _list.LeaveOutHidden();

        var ground = _list.Batches[0];
        var pieces = ground.Vertices[..(ground.QuadCount * 4)].Chunk(4).ToArray();
        // A hole inside a quad leaves up to four pieces: below, above, left and right. The one
        // below would be 0.00002 high, from 150.99998 to 151, and must not appear, so three
        // remain.
        Assert.Equal(3, pieces.Length);
        Assert.All(pieces, piece =>
            Assert.True(piece.Max(corner => corner.Position.Y) - piece.Min(corner => corner.Position.Y) > 1));
    }

    /// <summary>
    /// At two pixels a texel the sprite hides 2 to 126 even less a texel on each side, which holds
    /// the ground's 10 to 110. The emptied batch stays in the list, so a reader of batches must
    /// cope with a count of zero.
    /// </summary>
    [Fact]
    public void Ground_that_a_sprite_hides_wholly_is_not_drawn()
    {
        _list.Add(_ground, new Rect(10, 10, 100, 100), Whole, Color.White);
        _list.Add(Decoded(Filled(Side, Side, 255)), new Rect(0, 0, 128, 128), Whole, Color.White);

        _list.LeaveOutHidden();

        Assert.Equal([0, 1], _list.Batches.ToArray().Select(batch => batch.QuadCount));
    }

    /// <summary>
    /// The hidden pixels run from 151 to 241. The quad at 155 ends at 235 and the turned one
    /// reaches about 25 from its centre at 190, so both go, as does the first at 160. The quad from
    /// 200 to 260 reaches past 241 and is kept uncut.
    /// </summary>
    [Fact]
    public void Quads_of_any_shape_that_a_later_sprite_hides_wholly_are_left_out_and_the_rest_kept_in_order()
    {
        var sprite = Decoded(WithOpaqueMiddle(16, 48, 255));
        var turned = new Rect(170, 170, 40, 40);
        _list.Add(_ground, Background, Whole, Color.White);
        _list.Add(_ground, new Rect(155, 155, 80, 80), Whole, Color.White, Color.Black, Matrix3x2.Identity);
        _list.Add(_ground, turned, Whole, Color.White, Color.White, Matrix3x2.CreateRotation(0.3f, turned.Center));
        _list.Add(_ground, new Rect(160, 160, 40, 40), Whole, Color.White);
        _list.Add(_ground, new Rect(200, 160, 60, 40), Whole, Color.White);
        _list.Add(_ground, new Rect(170, 210, 20, 20), Whole, Color.White);
        var kept = _list.Batches[0].Vertices[16..24];
        _list.Add(sprite, SpriteArea, Whole, Color.White);
        // This quad overlaps the sprite added before it, so it cannot join the ground's first
        // batch and takes a third.
        _list.Add(_ground, new Rect(160, 160, 40, 40), Whole, Color.White);

        _list.LeaveOutHidden();

        // The one reaching beyond the hidden pixels and the one too small to be worth looking at stay, after what is
        // left of the ground; the one drawn over the sprite stays too.
        var ground = _list.Batches[0];
        var quads = ground.Vertices[..(ground.QuadCount * 4)].Chunk(4).ToArray();
        Assert.Equal(kept, quads[^2..].SelectMany(quad => quad));
        // Corners 0 and 1 differ in colour only in the shaded quad, and in both X and Y only in
        // the turned one, so these two checks show that both are gone.
        Assert.All(quads, quad => Assert.Equal(quad[0].Color, quad[1].Color));
        Assert.All(quads, quad => Assert.True(quad[0].Position.X == quad[1].Position.X || quad[0].Position.Y == quad[1].Position.Y));
        Assert.Equal([1, 1], _list.Batches[1..].ToArray().Select(batch => batch.QuadCount));
    }

    [Fact]
    public void Ground_under_a_sprite_that_is_opaque_in_more_than_a_rectangle_is_left_out_under_each_part()
    {
        // Opaque in a band across, texels 4 to 44 down, and in a column below it, texels 16 to 48 across.
        var picture = new Bitmap(Side, Side);
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                if ((y >= 4 && y < 44) || (x >= 16 && x < 48 && y >= 44))
                    picture.Pixels.AsSpan(((y * Side) + x) * Bitmap.BytesPerPixel, Bitmap.BytesPerPixel).Fill(255);
            }
        }

        _list.Add(_ground, Background, Whole, Color.White);
        _list.Add(Decoded(picture), SpriteArea, Whole, Color.White);

        _list.LeaveOutHidden();

        // At three pixels a texel, from the sprite's top left at 100, 292.
        var pieces = _list.Batches[0].Vertices[..(_list.Batches[0].QuadCount * 4)].Chunk(4).ToArray();
        // Rows of the picture count down while Y on the screen goes up, hence the minus. Texel 6,
        // 24 gives 118.5, 220.5 in the band and 32, 56 gives 196.5, 124.5 in the column; the other
        // two fall in the clear corners beside the column.
        Vector2 At(int x, int y) => new(100 + (x * 3) + 0.5f, 292 - (y * 3) + 0.5f);
        Assert.DoesNotContain(pieces, piece => Contains(piece, At(6, 24)));
        Assert.DoesNotContain(pieces, piece => Contains(piece, At(32, 56)));
        Assert.Single(pieces, piece => Contains(piece, At(6, 56)));
        Assert.Single(pieces, piece => Contains(piece, At(58, 60)));
    }

    [Fact]
    public void Ground_cut_by_a_soft_clip_is_still_left_out_under_a_sprite_within_it()
    {
        // The clip fades inwards over 8 units, so the ground is already in pieces before the
        // hiding, at full strength from 8 to 382 across and 8 to 282 up. The sprite's top at 292
        // is cut as well, but its centre at 196, 196 lies far inside.
        _list.PushClip(new Rect(0, 0, 390, 290), new Vector2(8, 8));
        _list.Add(_ground, Background, Whole, Color.White);
        _list.Add(Decoded(Filled(Side, Side, 255)), SpriteArea, Whole, Color.White);
        _list.PopClip();

        _list.LeaveOutHidden();

        var pieces = _list.Batches[0].Vertices[..(_list.Batches[0].QuadCount * 4)].Chunk(4).ToArray();
        Assert.DoesNotContain(pieces, piece => Contains(piece, SpriteArea.Center));
        Assert.Single(pieces, piece => Contains(piece, new Vector2(50.5f, 50.5f)));
    }

    // Such corners are made to agree as the quad is added, as the driver fills only exactly upright quads by its
    // fast path; so even an edge through pixels' centres is cut as the card fills it.
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.5f, 4)]
    public void Ground_whose_corners_disagree_in_their_last_bits_is_cut_even_where_an_edge_runs_through_pixel_centres(
        float offset, int expectedGroundQuads)
    {
        // A quad cut to a picture's ink: one corner a little off.
        var (left, right, bottom, top) = (10 + offset, 390 + offset, 10f, 290f);
        _list.Add(
            _ground,
            new Corner(new Vector2(left, bottom), new Vector2(0, 1), Color.White),
            new Corner(new Vector2(left, top), new Vector2(0, 0), Color.White),
            new Corner(new Vector2(right, top), new Vector2(1, 0), Color.White),
            new Corner(new Vector2(right - 0.00003f, bottom), new Vector2(1.0000001f, 1), Color.White));
        _list.Add(Decoded(Filled(Side, Side, 255)), new Rect(100, 100, 200, 100), Whole, Color.White);

        _list.LeaveOutHidden();

        // The hider lies inside the ground on all sides, so a cut leaves four pieces; a ground
        // left whole would count one.
        Assert.Equal(expectedGroundQuads, _list.Batches[0].QuadCount);
    }

    [Fact]
    public void Ground_stays_under_the_pixels_whose_centres_fall_on_the_edges_of_an_opaque_sprite()
    {
        // At one and a half pixels a design unit, edges often fall on the centres of pixels. The middle of a sliced
        // picture is opaque right up to them.
        var sprite = new Rect(100.5f, 100.5f, 150, 120);
        _list.Add(_ground, Background, Whole, Color.White);
        _list.Add(Decoded(Filled(Side, Side, 255)), sprite, new Rect(0.25f, 0.25f, 0.5f, 0.5f), Color.White);

        _list.LeaveOutHidden();

        var pieces = _list.Batches[0].Vertices[..(_list.Batches[0].QuadCount * 4)].Chunk(4).ToArray();
        // One point on each edge: left, right, bottom and top. If the cut ran exactly along the
        // sprite's edges, Contains would find no piece at the left and bottom ones, as a hole's
        // lower edges belong to the hole.
        foreach (var edge in new Vector2[] { new(100.5f, 150.5f), new(250.5f, 150.5f), new(150.5f, 100.5f), new(150.5f, 220.5f) })
            Assert.Single(pieces, piece => Contains(piece, edge));

        Assert.DoesNotContain(pieces, piece => Contains(piece, sprite.Center));
    }

    /// <summary>
    /// Changes one thing at a time from a setup that does hide, and expects the ground's four
    /// vertices untouched. Some misses are narrow: alpha 254 for 255, or a fade of 0.99. The small
    /// sprite's opaque middle is only 10 by 10 pixels, half of its 20. A shaded ground is not cut,
    /// though a shaded quad hidden wholly is left out.
    /// </summary>
    [Theory]
    [InlineData(Case.Fading)]
    [InlineData(Case.Additive)]
    [InlineData(Case.DrawnFirst)]
    [InlineData(Case.Tilted)]
    [InlineData(Case.SeeThrough)]
    [InlineData(Case.ShadedGround)]
    [InlineData(Case.TooSmall)]
    [InlineData(Case.Changeable)]
    public void Nothing_is_left_out_unless_a_later_sprite_surely_paints_over_it(Case @case)
    {
        var picture = WithOpaqueMiddle(16, 48, @case == Case.SeeThrough ? (byte)254 : (byte)255);
        var sprite = @case == Case.Changeable ? Texture.FromBitmap("sprite", picture) : Decoded(picture);
        var color = @case == Case.Fading ? Color.White.WithAlpha(0.99f) : Color.White;
        var blend = @case == Case.Additive ? Blend.Additive : Blend.Normal;
        var area = @case == Case.TooSmall ? SpriteArea with { Width = 20, Height = 20 } : SpriteArea;
        var turn = @case == Case.Tilted ? Matrix3x2.CreateRotation(0.1f, area.Center) : Matrix3x2.Identity;
        var bottom = @case == Case.ShadedGround ? Color.Black : Color.White;
        if (@case == Case.DrawnFirst)
            _list.Add(sprite, area, Whole, color, color, turn, blend);

        _list.Add(_ground, Background, Whole, Color.White, bottom, Matrix3x2.Identity);
        // The ground is in the last batch here in each case, even after a sprite drawn first,
        // since it overlaps that sprite.
        var before = _list.Batches[^1].Vertices[..4];
        if (@case != Case.DrawnFirst)
            _list.Add(sprite, area, Whole, color, color, turn, blend);

        _list.LeaveOutHidden();

        var ground = _list.Batches.ToArray().Single(batch => batch.Texture == _ground);
        Assert.Equal(before, ground.Vertices[..(ground.QuadCount * 4)]);
    }

    public static TheoryData<string, int, bool> Gatherings => new()
    {
        // Gathered alike, a list takes the outcome of the one before.
        { "none", 3, true },
        // A colour is in no note but in the batch's bytes: cut afresh.
        { "ground's colour", 3, false },
        // A hider moved: its notes differ.
        { "sprite moved", 3, false },
        // Moved and left there, the sprite's next list takes the outcome.
        { "sprite moved and left", 4, true },
    };

    /// <summary>
    /// Each round but the last fills only _list. In the last, fresh gets the same quads with no
    /// list before it to repeat, so it shows what cutting gives, and _list must match it whether it
    /// repeated an outcome or not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gatherings))]
    public void A_list_gathered_as_the_last_is_left_the_very_quads_that_its_cuts_would_leave(
        string change, int lists, bool isRepeated)
    {
        var sprite = Decoded(WithOpaqueMiddle(16, 48, 255));
        var fresh = new DrawList();
        for (int n = 0; n < lists; n++)
        {
            bool isLast = n == lists - 1;
            // In the case of four lists the sprite stands at 100, 100, 120, 120: the third list is
            // cut afresh and the fourth repeats it. In the other changed cases only the third list
            // differs from those before.
            bool isChanged = change == "sprite moved and left" ? n >= lists - 2 : isLast;
            var ground = isChanged && change == "ground's colour" ? new Color(0.5f, 0.5f, 0.5f) : Color.White;
            var area = isChanged && change.StartsWith("sprite", StringComparison.Ordinal)
                ? SpriteArea with { X = 120 }
                : SpriteArea;
            foreach (var list in isLast ? new[] { _list, fresh } : [_list])
            {
                list.Begin(1280, 720);
                list.Add(_ground, Background, Whole, ground);
                list.Add(_ground, new Rect(160, 160, 40, 40), Whole, Color.White);
                list.Add(sprite, area, Whole, Color.White);
                list.Add(_ground, new Rect(300, 250, 50, 50), Whole, Color.White);
                list.LeaveOutHidden();
            }
        }

        Assert.Equal(isRepeated, _list.WasRepeated);
        Assert.False(fresh.WasRepeated);
        Assert.Equal(fresh.Batches.Length, _list.Batches.Length);
        for (int b = 0; b < fresh.Batches.Length; b++)
        {
            var (expected, actual) = (fresh.Batches[b], _list.Batches[b]);
            Assert.Same(expected.Texture, actual.Texture);
            Assert.Equal(expected.Vertices[..(expected.QuadCount * 4)], actual.Vertices[..(actual.QuadCount * 4)]);
        }
    }

    [Fact]
    public void The_pieces_of_a_turned_pictures_strip_keep_texture_places_that_change_alike_along_opposite_sides()
    {
        var hider = Decoded(Filled(Side, Side, 255));
        var place = Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(640, 360);
        Assert.True(_list.AddRound(Texture.White, new Rect(-150, -150, 300, 300), new Rect(0.25f, 0.125f, 0.375f, 0.5f),
            Color.White, place, Vector2.Zero, 140, 160));
        int strips = _list.Batches[0].QuadCount;
        _list.Add(hider, new Rect(560.3f, 300.7f, 160.9f, 121.3f), Whole, Color.White);

        _list.LeaveOutHidden();

        var cut = _list.Batches[0];
        // The hider spans 560.3 to 721.2 and 300.7 to 422, inside the circle of 140 about 640,
        // 360, so strips are split and their count must grow. The checks below allow no tolerance,
        // because a driver's fast path asks for agreement to the bit.
        Assert.True(cut.QuadCount > strips);
        foreach (var q in cut.Vertices[..(cut.QuadCount * 4)].Chunk(4))
        {
            Assert.True(q[0].Position.X == q[1].Position.X && q[2].Position.X == q[3].Position.X);
            Assert.Equal(q[0].Uv - q[3].Uv, q[1].Uv - q[2].Uv);
            Assert.Equal(q[0].Uv - q[1].Uv, q[3].Uv - q[2].Uv);
        }
    }

    private static Bitmap Filled(int width, int height, byte alpha)
    {
        var bitmap = new Bitmap(width, height);
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = alpha;

        return bitmap;
    }

    // Premultiplied: the clear texels are black.
    private static Bitmap WithOpaqueMiddle(int from, int to, byte alpha)
    {
        var bitmap = new Bitmap(Side, Side);
        for (int y = from; y < to; y++)
        {
            for (int x = from; x < to; x++)
                bitmap.Pixels.AsSpan(((y * Side) + x) * Bitmap.BytesPerPixel, Bitmap.BytesPerPixel).Fill(alpha);
        }

        return bitmap;
    }

    private static bool Contains(Vertex[] piece, Vector2 point)
    {
        // Corners 0 and 2 are opposite, so they bound an upright piece whichever way it runs; a
        // turned one would be misjudged. Lower edges count as inside and upper ones do not, so a
        // point on an edge that two pieces share lies in just one.
        var (from, to) = (piece[0].Position, piece[2].Position);
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        return point.X >= min.X && point.X < max.X && point.Y >= min.Y && point.Y < max.Y;
    }

    private static Vector2 UvAt(Vertex[] piece, Vector2 point)
    {
        // Each axis is measured by itself from corner 0 to corner 2, which holds for upright
        // pieces only. In the uncut ground, 100, 75 lies a quarter along both, giving 0.25, 0.75.
        var amount = (point - piece[0].Position) / (piece[2].Position - piece[0].Position);
        return piece[0].Uv + ((piece[2].Uv - piece[0].Uv) * amount);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");

    // A decoded picture, whose pixels cannot change.
    private Texture Decoded(Bitmap bitmap)
    {
        // The head of a PNG: the eight-byte signature, then width and height as big-endian numbers
        // at 16 and 20. It holds no pixels; the codec hands back the bitmap whatever bytes it
        // gets.
        var png = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), bitmap.Height);
        // The codec must be in the world before the pixels are asked for. It knows only this
        // bitmap, so they are taken at once, before another call can provide a different one.
        _world.Provide<IImageCodec>(new OnePicture(bitmap));
        var texture = Texture.FromPng("sprite", png);
        Assert.True(texture.TryTakePixels(out var taken));
        taken.Dispose();
        return texture;
    }

    private sealed class NoDisplay : IDisplay
    {
        public Bitmap Capture() => throw new NotSupportedException();
    }

    private sealed class OnePicture(Bitmap bitmap) : IImageCodec
    {
        public Bitmap? Decode(byte[] encoded) => bitmap;

        public byte[] EncodePng(Bitmap picture) => [];

        public byte[] EncodeJpeg(Bitmap picture, int quality) => [];
    }
}
