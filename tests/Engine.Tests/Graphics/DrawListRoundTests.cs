/*
 * Checks two ways in which DrawList draws a turned quad with upright rectangles alone: AddRound,
 * which cuts a round picture into strips, and AddSwaying, which draws one box round the quad. Both
 * return false and add nothing where the shape does not allow it, leaving the quad to the caller.
 * The tests take each drawn corner back through the inverse of the placing matrix and compare its
 * texture place with what the turned quad has there, so the picture stays turned though its
 * outline is upright.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawListRoundTests : IDisposable
{
    // A picture of 300 units, its ink within 140 of its middle, its page clear out to 160.
    private static readonly Rect Area = new(-150, -150, 300, 300);
    private static readonly Rect Uv = new(0.25f, 0.125f, 0.375f, 0.5f);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();

    public DrawListRoundTests() => _list.Begin(1280, 720);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(2.1f, 1.7f)]
    [InlineData(-0.0004f, 0.6f)]
    public void A_turned_picture_is_drawn_as_upright_strips_showing_what_its_turned_quad_shows(float turn, float scale)
    {
        var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn) *
            Matrix3x2.CreateTranslation(640, 360);
        Assert.True(_list.AddRound(Texture.White, Area, Uv, Color.White, place, Vector2.Zero, 140, 160));

        var strips = Vertices().Chunk(4).ToList();
        // Even the turn of -0.0004 has to come out as strips, at least two of them and at most 24.
        Assert.InRange(strips.Count, 2, 24);
        Assert.All(strips, strip => Assert.True(DriverRectangles.IsUprightToTheBit(strip)));

        // Each strip shows at each corner the place of the turned quad there, and reads nothing beyond the clear
        // circle.
        Matrix3x2.Invert(place, out var toArea);
        foreach (var corner in strips.SelectMany(strip => strip))
        {
            var local = Vector2.Transform(corner.Position, toArea);
            Assert.InRange(local.Length(), 0, 160);
            // Maps the area onto Uv with V upside down: the middle 0, 0 gives 0.4375, 0.375, and
            // the lower left -150, -150 gives 0.25, 0.625. Corners may lie past 150, up to the
            // clear 160, and the same line is carried on beyond Uv there.
            var expected = new Vector2(
                Uv.X + ((local.X - Area.X) / Area.Width * Uv.Width),
                Uv.Y + Uv.Height - ((local.Y - Area.Y) / Area.Height * Uv.Height));
            Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-5f, $"{corner.Uv} is not {expected}");
        }

        // Every pixel of the ink is drawn once.
        float radius = 140 * scale;
        // Samples points 3.7 apart rather than each pixel. The 0.01 taken off the radius keeps
        // rounding at the ink's rim from failing the test.
        for (float y = 360 - radius; y < 360 + radius; y += 3.7f)
        {
            for (float x = 640 - radius; x < 640 + radius; x += 3.7f)
            {
                if (Vector2.Distance(new Vector2(x, y), new Vector2(640, 360)) < radius - 0.01f)
                    Assert.Single(strips, strip => Covers(strip, x, y));
            }
        }
    }

    [Fact]
    public void A_skewed_quad_or_one_whose_clear_circle_is_too_tight_is_left_to_its_caller()
    {
        // The skew turns the X axis to 1, 0.3 but leaves Y upright, so the axes no longer meet at
        // a right angle; the stretch makes the circle an ellipse. The third turn is sound, but
        // strips with square corners need room outside the ink's round edge, and half a unit is
        // too little.
        var skewed = new Matrix3x2(1, 0.3f, 0, 1, 640, 360);
        var stretched = Matrix3x2.CreateScale(1, 1.5f) * Matrix3x2.CreateRotation(0.4f) *
            Matrix3x2.CreateTranslation(640, 360);
        var turned = Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(640, 360);

        Assert.False(_list.AddRound(Texture.White, Area, Uv, Color.White, skewed, Vector2.Zero, 140, 160));
        Assert.False(_list.AddRound(Texture.White, Area, Uv, Color.White, stretched, Vector2.Zero, 140, 160));
        Assert.False(_list.AddRound(Texture.White, Area, Uv, Color.White, turned, Vector2.Zero, 140, 140.5f));
        Assert.Empty(Vertices());
    }

    // Turned by 45°, the box round a rectangle reaches half its long side beyond its short sides, the margin that small
    // art turning whole turns keeps; at any place on the screen the sums that place the box's corners may round past
    // it.
    [Fact]
    public void Confetti_turned_by_45_degrees_are_drawn_as_the_upright_rectangle_round_them()
    {
        // The halves are 9.5 and 5.5, so at 45° a corner of the box lies 9.5 + 5.5 = 15 from the
        // middle, which is 9.5 beyond the short half: exactly the margin passed. A comparison
        // without slack would refuse some of these.
        var area = new Rect(-9.5f, -5.5f, 19, 11);
        for (int i = 0; i < 200; i++)
        {
            // Goes through 45°, 135°, 225° and 315° and scales from 0.7 to 1.3, the margin staying
            // in the area's own units; the remainders bring the places back onto the screen.
            var place = Matrix3x2.CreateRotation(MathF.PI / 4 * (1 + (i % 4 * 2)))
                * Matrix3x2.CreateScale(0.7f + (i % 7 * 0.1f))
                * Matrix3x2.CreateTranslation(13.37f * i % 1280, 7.91f * i % 720);
            Assert.True(_list.AddSwaying(Texture.White, area, Uv, Color.White, place, 9.5f), $"at {place.Translation}");
        }

        Assert.All(Vertices().Chunk(4), box => Assert.True(DriverRectangles.IsUprightToTheBit(box)));
    }

    [Theory]
    [InlineData(0.02f, true)]
    [InlineData(-0.03f, true)]
    [InlineData(0.2f, false)]
    public void A_quad_that_sways_a_little_is_drawn_as_the_upright_rectangle_round_it(float turn, bool drawn)
    {
        // The box reaches height * sin * cos beyond the quad's sides, in the quad's own units.
        // With a height of 240 that is about 4.8 at 0.02 and 7.2 at 0.03, within the margin of 10,
        // but about 47 at 0.2, which is refused.
        var area = new Rect(-90, -240, 180, 240);
        var place = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(300.3f, 600.7f);
        Assert.Equal(drawn, _list.AddSwaying(Texture.White, area, Uv, Color.White, place, 10));
        if (!drawn)
        {
            Assert.Empty(Vertices());
            return;
        }

        var box = Assert.Single(Vertices().Chunk(4));
        Assert.True(DriverRectangles.IsUprightToTheBit(box));
        Matrix3x2.Invert(place, out var toArea);
        foreach (var corner in box)
        {
            var local = Vector2.Transform(corner.Position, toArea);
            var expected = new Vector2(
                Uv.X + ((local.X - area.X) / area.Width * Uv.Width),
                Uv.Y + Uv.Height - ((local.Y - area.Y) / area.Height * Uv.Height));
            Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-5f, $"{corner.Uv} is not {expected}");
        }

        // The rectangle holds the quad: its corners lie on the rectangle's sides or within.
        var (low, high) =
            (Vector2.Min(box[0].Position, box[2].Position), Vector2.Max(box[0].Position, box[2].Position));
        Vector2[] quad =
            [area.Min, area.Min + area.Size, new(area.X, area.Y + area.Height), new(area.X + area.Width, area.Y)];
        foreach (var corner in quad)
        {
            var at = Vector2.Transform(corner, place);
            Assert.InRange(at.X, low.X - 1e-3f, high.X + 1e-3f);
            Assert.InRange(at.Y, low.Y - 1e-3f, high.Y + 1e-3f);
        }
    }

    private static bool Covers(Vertex[] strip, float x, float y)
    {
        // Half open, so that a point on the edge between two strips counts for one of them only.
        var (low, high) =
            (Vector2.Min(strip[0].Position, strip[2].Position), Vector2.Max(strip[0].Position, strip[2].Position));
        return x >= low.X && x < high.X && y >= low.Y && y < high.Y;
    }

    private Vertex[] Vertices() =>
        [.. _list.Batches.ToArray().SelectMany(batch => batch.Vertices[..(batch.QuadCount * 4)])];
}
