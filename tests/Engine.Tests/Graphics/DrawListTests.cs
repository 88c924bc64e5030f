/*
 * Checks how DrawList gathers quads into batches, cuts them at clips, straightens nearly upright
 * ones and marks opaque batches. Each test adds to a list begun at 1280 by 720 and reads the
 * vertices straight back, without LeaveOutHidden. Vertices takes them in the order of drawing,
 * batch after batch, which may differ from the order of adding.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawListTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();

    public DrawListTests() => _list.Begin(1280, 720);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_row_of_captioned_buttons_takes_two_batches()
    {
        var (face, text) = (NewTexture(), NewTexture());
        // Ten buttons, 100 wide and 120 apart. As a face touches none of the captions before it,
        // it can go back into the batch of faces, and the captions gather in the second, though
        // the two alternate as they are added.
        for (int x = 0; x < 1200; x += 120)
        {
            _list.Add(face, new Rect(x, 0, 100, 50), Whole, Color.White);
            _list.Add(text, new Rect(x + 10, 10, 80, 30), Whole, Color.White, Blend.Additive);
        }

        Assert.Equal([10, 10], _list.Batches.ToArray().Select(batch => batch.QuadCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Batching_keeps_the_order_of_quads_that_overlap(int seed)
    {
        var random = new Random(seed);
        Texture[] textures = [NewTexture(), NewTexture(), NewTexture()];
        var areas = new Rect[300];
        for (int i = 0; i < areas.Length; i++)
        {
            areas[i] = new Rect(random.Next(1200), random.Next(700), random.Next(1, 200), random.Next(1, 200));
            // The quad's number goes in as the left edge of its texture place, so it can be read
            // back from corner 0 whatever batch the quad lands in.
            _list.Add(textures[random.Next(3)], areas[i], Whole with { X = i }, Color.White);
        }

        int[] drawn = [.. Vertices().Chunk(4).Select(quad => (int)quad[0].Uv.X)];

        Assert.Equal(areas.Length, drawn.Length);
        // Batching may reorder quads that lie apart. It fails only if a quad added earlier is
        // drawn after one that it overlaps.
        for (int i = 0; i < drawn.Length; i++)
            Assert.DoesNotContain(drawn[i..], later => later < drawn[i] && areas[later].Overlaps(areas[drawn[i]]));
    }

    [Fact]
    public void A_clip_cuts_the_picture_with_the_quad_until_it_is_popped()
    {
        _list.PushClip(new Rect(0, 0, 150, 720));
        _list.PushClip(new Rect(125, 150, 1000, 1000));
        _list.Add(Texture.White, new Rect(100, 100, 100, 100), Whole, Color.White);
        _list.Add(Texture.White, new Rect(400, 400, 10, 10), Whole, Color.White);

        // Clips intersect, leaving 125 to 150 across and 150 to 720 up. The first quad is cut to
        // 25 by 50, U running from 25 / 100 to 50 / 100 and V from 0.5 to 0 at its top. The quad
        // at 400 lies outside and adds no vertices, hence eight in all after the pops.
        Assert.Equal(
            [(125, 150, 0.25f, 0.5f), (125, 200, 0.25f, 0), (150, 150, 0.5f, 0.5f), (150, 200, 0.5f, 0)],
            Vertices().Select(v => (v.Position.X, v.Position.Y, v.Uv.X, v.Uv.Y)).Order());

        _list.PopClip();
        _list.PopClip();
        _list.Add(Texture.White, new Rect(400, 400, 10, 10), Whole, Color.White);
        Assert.Equal(8, Vertices().Length);
    }

    [Fact]
    public void A_soft_clip_fades_to_nothing_at_its_edges()
    {
        _list.PushClip(new Rect(100, 0, 200, 720), new Vector2(20, 0));
        _list.Add(Texture.White, new Rect(0, 0, 1000, 50), Whole, Color.White);

        // The fade lies inside the clip, 20 at each side. Faded out, the whole colour is 0 and not
        // just its alpha, as colours are premultiplied.
        Assert.Equal(
            [(100, 0u), (120, uint.MaxValue), (280, uint.MaxValue), (300, 0u)],
            Vertices().Select(v => (MathF.Round(v.Position.X), v.Color)).Distinct().Order());
    }

    // A software driver fills a quad by its fast path only if its sides share their x or y to the bit and its texture
    // places change by the same amounts along opposite sides; a clip's cuts and a scale round them a bit or two apart.
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(0f, 0.99999f, true)]
    [InlineData(0.00001f, 1f, true)]
    [InlineData(0.03f, 1f, false)]
    public void A_quad_upright_but_for_rounding_is_made_upright_to_the_bit(float turn, float scale, bool upright)
    {
        // A turn of 0.00001 moves a corner by less than 0.002 and is straightened; one of 0.03
        // moves it by about 5 and must stay turned. The soft clip crosses the quad's lower part,
        // so there are pieces to check as well.
        var uv = new Rect(0.08461539f, 0.37731460f, 0.20109891f, 0.47368422f);
        var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn, new Vector2(510, 380)) *
            Matrix3x2.CreateTranslation(0.3f, 0.7f);
        _list.PushClip(new Rect(0, 228.3f, 1280, 400), new Vector2(0, 6.1f));
        _list.Add(Texture.White, new Rect(464.2f, 200.1f, 91.5f, 345.7f), uv, Color.White, Color.White, place);

        var quads = Vertices().Chunk(4).ToList();
        Assert.True(quads.Count >= 2);
        Assert.All(quads, quad => Assert.Equal(upright, DriverRectangles.IsUprightToTheBit(quad)));
    }

    [Theory]
    [InlineData(255, 1f, Blend.Normal, true)]
    [InlineData(255, 0.5f, Blend.Normal, false)]
    [InlineData(255, 1f, Blend.Additive, false)]
    [InlineData(254, 1f, Blend.Normal, false)]
    public void Only_an_opaque_texture_at_full_alpha_hides_what_lies_under_it(
        byte alpha, float fade, Blend blend, bool hides)
    {
        // Only the second texel's alpha varies, so one texel a single step short of 255 is enough
        // to spoil the texture. The first quad is always added at full alpha: a batch is opaque
        // only if each of its quads is.
        var texture = Texture.FromBitmap("picture", new Bitmap(2, 1, [9, 9, 9, 255, 9, 9, 9, alpha]));
        Assert.True(texture.TryTakePixels(out var taken));
        taken.Dispose();
        _list.Add(texture, new Rect(0, 0, 100, 100), Whole, Color.White);
        _list.Add(texture, new Rect(50, 50, 100, 100), Whole, Color.White.WithAlpha(fade), blend);

        Assert.Equal(hides, Assert.Single(_list.Batches.ToArray()).IsOpaque);
    }

    private static Texture NewTexture() => Texture.FromBitmap("test", new Bitmap(1, 1));

    private Vertex[] Vertices() => [.. _list.Batches.ToArray().SelectMany(batch => batch.Vertices[..(batch.QuadCount * 4)])];
}
