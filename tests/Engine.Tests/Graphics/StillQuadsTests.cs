using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class StillQuadsTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly StillQuads _still = new();
    private readonly Texture _ground = UploadedTextures.Make();
    private readonly Texture _art = UploadedTextures.Make();
    private readonly Texture _other = UploadedTextures.Make();
    private int _frame;

    public void Dispose() => _world.Dispose();

    // The ground, then a quad under the one that moves, the moving one, a quad over it and one beside it. The moving
    // quad's texture differs, so that the quads over and beside it cannot join the batch before it.
    [Fact]
    public void Still_quads_under_and_beside_what_moves_are_kept_and_those_over_it_are_drawn()
    {
        var use = Run(StillQuads.StillFrames - 1, Scene);
        Assert.Equal(GroundUse.None, use);

        Assert.Equal(GroundUse.Remake, Run(1, Scene));
        _still.Keep(_list, Width, Height);
        Assert.Equal([true, true, false, false, true], Kept());

        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames * 3, Scene));
        Assert.Equal([true, true, false, false, true], Kept());
        Assert.Equal(3, _still.KeptCount);
    }

    [Theory]
    [InlineData("a kept quad moved", GroundUse.Remake, 1)]
    [InlineData("a kept texture's pixels changed", GroundUse.None, 0)]
    [InlineData("a 3D view", GroundUse.None, 0)]
    [InlineData("a small still quad more", GroundUse.Copy, 0)]
    [InlineData("a large still quad more", GroundUse.Copy, 1)]
    [InlineData("the window changed", GroundUse.Remake, 1)]
    [InlineData("a quad turns as it moves, in the driver's tiles of the ground", GroundUse.None, 0)]
    public void The_ground_is_made_again_when_what_it_holds_changes_or_what_could_be_kept_grows(
        string change, GroundUse first, int remakes)
    {
        Run(StillQuads.StillFrames, Scene);
        _still.Keep(_list, Width, Height);
        bool isBeside = change == "a kept quad moved";
        bool hasSmall = change == "a small still quad more", hasLarge = change == "a large still quad more";
        if (change == "a kept texture's pixels changed")
            _ground.MarkChanged(0, 1);

        var uses = new List<GroundUse>();
        Run(StillQuads.StillFrames + 1, () =>
        {
            Scene(besideAt: isBeside ? 700 + _frame : 700);
            if (hasSmall)
                _list.Add(_art, new Rect(1000, 600, 60, 60), Whole, Color.White);
            if (hasLarge)
                _list.Add(_art, new Rect(900, 100, 360, 300), Whole, Color.White);
            if (change.StartsWith("a quad turns", StringComparison.Ordinal))
            {
                _list.Add(_other, new Rect(1000, 500, 50, 50), Whole, Color.White, Color.White,
                    Matrix3x2.CreateRotation(0.01f * _frame, new Vector2(1025, 525)));
            }

            if (change == "a 3D view")
                _list.AddView(new Node("Camera").Add<PerspectiveCamera>());
        }, size: change == "the window changed" ? (Width, Height - 1) : (Width, Height), uses);

        Assert.Equal(first, uses[0]);
        Assert.Equal(remakes, uses.Count(use => use == GroundUse.Remake));
    }

    // A page of 64 by 64 texels whose left half a quad over the whole window reads, as a glyph page's quads read the
    // glyphs on it while others are added: a change of the texels that it reads, filtering's texel beside them
    // included, drops the ground, and a change elsewhere on the page does not.
    [Theory]
    [InlineData(33, 0, 64, 8, GroundUse.Copy)]
    [InlineData(40, 56, 48, 64, GroundUse.Copy)]
    [InlineData(32, 0, 64, 8, GroundUse.None)]
    [InlineData(0, 30, 8, 40, GroundUse.None)]
    public void A_kept_quad_stays_kept_while_only_texels_that_it_does_not_read_change(
        int left, int top, int right, int bottom, GroundUse use)
    {
        var page = Texture.FromBitmap("page", new Bitmap(64, 64));
        page.Resident = new MemoryStream();
        void Scene() => _list.Add(page, new Rect(0, 0, Width, Height), new Rect(0, 0, 0.5f, 1), Color.White);

        Run(StillQuads.StillFrames, Scene);
        _still.Keep(_list, Width, Height);
        Assert.Equal(GroundUse.Copy, Run(1, Scene));

        page.MarkChanged(left, top, right, bottom);
        Assert.True(page.TryTakePixels(out var taken));
        taken.Dispose();
        Assert.Equal(use, Run(1, Scene));
    }

    [Fact]
    public void A_quad_that_changes_every_few_pictures_is_never_kept()
    {
        Run(StillQuads.StillFrames, () => Scene(besideAt: 700 + (_frame / 10 * 3)));

        _still.Keep(_list, Width, Height);
        Assert.Equal([true, true, false, false, false], Kept(besideAt: 700 + ((_frame - 1) / 10 * 3)));
    }

    [Fact]
    public void A_picture_that_moved_for_long_is_kept_as_soon_as_it_has_stayed_long_enough()
    {
        Run(StillQuads.StillFrames * 4, () =>
        {
            _list.Add(_ground, new Rect(_frame % 5, 0, Width, Height), Whole, Color.White);
            _list.Add(_art, new Rect(100, 100, 200, 200), Whole, Color.White);
        });

        Assert.Equal(GroundUse.None, Run(StillQuads.StillFrames - 1, Scene));
        Assert.Equal(GroundUse.Remake, Run(1, Scene));
    }

    // The login's motion steps five times a second, a picture every twelfth frame: its still quads are kept once they
    // have stayed through as many frames as a screen drawn every frame needs, not as many pictures.
    [Fact]
    public void A_screen_drawn_a_few_times_a_second_keeps_its_ground_after_as_many_frames()
    {
        const int FramesAPicture = 12;
        int pictures = (StillQuads.StillFrames / FramesAPicture) + 2;
        Assert.Equal(GroundUse.None, Run(pictures, Scene, step: FramesAPicture));
        Assert.Equal(GroundUse.Remake, Run(1, Scene, step: FramesAPicture));
    }

    // Most of the window stays, but over a background that moves: waiting, the search counts what the pass would, and
    // does not go through the picture in full every other time only to find that nothing may be kept.
    [Fact]
    public void A_wait_for_still_quads_over_what_moves_is_not_ended_by_them()
    {
        Run(StillQuads.StillFrames * 4, () =>
        {
            _list.Add(_ground, new Rect(_frame % 5, 0, Width, Height), Whole, Color.White);
            _list.Add(_art, new Rect(0, 0, Width, Height * 3 / 4), Whole, new Color(1, 1, 1, 0.5f));
        });

        Assert.Equal(1, _still.Passes);
    }

    // A picture whose quads moved only where no test of the pass would come out otherwise is copied over the ground
    // without the pass; a quad that comes under a kept one, drawn before it, takes it out of the ground at once.
    [Fact]
    public void A_quad_that_moves_under_a_kept_one_takes_it_out_of_the_ground_in_the_picture_that_it_gets_there()
    {
        float moving = 100;
        void Scene()
        {
            _list.Add(_ground, new Rect(0, 0, Width, Height), Whole, Color.White);
            _list.Add(_other, new Rect(moving, 400, 20, 20), Whole, Color.White);
            _list.Add(_art, new Rect(600, 380, 100, 100), Whole, Color.White);
        }

        var uses = new List<GroundUse>();
        Run(StillQuads.StillFrames + 2, () =>
        {
            moving += 2;
            Scene();
        }, uses: uses);
        Assert.Equal([GroundUse.Remake, GroundUse.Copy, GroundUse.Copy], uses[^3..]);
        int passes = _still.Passes;
        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames, () =>
        {
            moving += 2;
            Scene();
        }));
        Assert.Equal(passes, _still.Passes);
        Assert.True(_still.IsInGround(2));

        uses.Clear();
        Run(40, () =>
        {
            moving = Math.Min(moving + 20, 640);
            Scene();
        }, uses: uses);
        Assert.False(_still.IsInGround(2));
        Assert.Equal(1, uses.Count(use => use == GroundUse.Remake));
    }

    // Upright rectangles that only meet along an edge share no pixel: a still one beside a moving one, in the same
    // cells of the grid, is kept; one that reaches half a pixel over it is drawn.
    [Theory]
    [InlineData(256f, true)]
    [InlineData(255.5f, false)]
    public void A_still_quad_that_only_meets_a_moving_one_along_an_edge_is_kept(float besideAt, bool isKept)
    {
        void Scene()
        {
            _list.Add(_ground, new Rect(0, 0, Width, Height), Whole, Color.White);
            _list.Add(_other, new Rect(150 + (_frame % 7), 150, 100, 100), Whole, Color.White);
            _list.Add(_art, new Rect(besideAt, 150, 50, 100), Whole, Color.White);
        }

        Assert.Equal(GroundUse.Remake, Run(StillQuads.StillFrames, Scene));
        _still.Keep(_list, Width, Height);
        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames, Scene));
        Assert.Equal(isKept, _still.IsInGround(2));
    }

    // A quad that moves by less than a cell of the grid onto a kept one drawn after it takes it out of the ground in
    // the picture that it gets there, also where the pass is not run again.
    [Fact]
    public void A_quad_that_moves_within_its_cells_onto_a_kept_one_takes_it_out_of_the_ground()
    {
        float right = 250;
        void Scene()
        {
            _list.Add(_ground, new Rect(0, 0, Width, Height), Whole, Color.White);
            _list.Add(_other, new Rect(right - 100, 150, 100, 100), Whole, Color.White);
            _list.Add(_art, new Rect(250.5f, 150, 50, 100), Whole, Color.White);
        }

        var uses = new List<GroundUse>();
        Run(StillQuads.StillFrames * 2, () =>
        {
            right = right == 250 ? 249.75f : 250;
            Scene();
        }, uses: uses);
        Assert.Equal(GroundUse.Copy, uses[^1]);
        Assert.True(_still.IsInGround(2));

        for (right = 250.25f; right <= 251; right += 0.25f)
        {
            Run(1, Scene);
            Assert.Equal(right <= 250.5f, _still.IsInGround(2));
        }
    }

    // The driver fills a tile by one path or the other by all that it holds: a quad that turns as it moves and comes
    // into the tiles of a kept one, drawn after it, lets the ground go as well.
    [Fact]
    public void A_quad_that_turns_as_it_moves_into_the_tiles_of_a_kept_one_lets_the_ground_go()
    {
        float turning = 1150;
        void Scene()
        {
            _list.Add(_ground, new Rect(0, 0, Width * 3 / 4, Height), Whole, Color.White);
            _list.Add(_other, new Rect(turning, 500, 50, 50), Whole, Color.White, Color.White,
                Matrix3x2.CreateRotation(0.01f * _frame, new Vector2(turning + 25, 525)));
        }

        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames + 2, Scene));
        int passes = _still.Passes;
        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames, Scene));
        Assert.Equal(passes, _still.Passes);

        turning = 1000;
        Assert.Equal(GroundUse.None, Run(1, Scene));
    }

    // The list's quads by index change places as quads drawn before them come and go (labels, sparks): a quad that
    // stays is told by its texture and bytes wherever it lies in the list, in the pass and in the waits alike.
    [Fact]
    public void A_quad_that_stays_keeps_its_count_as_quads_before_it_come_and_go()
    {
        Assert.Equal(GroundUse.None, Run(StillQuads.StillFrames - 1, Shifted));
        Assert.Equal(GroundUse.Remake, Run(1, Shifted));
        _still.Keep(_list, Width, Height);
        Assert.Equal(GroundUse.Copy, Run(StillQuads.StillFrames, Shifted));
        Assert.Equal(1, _still.KeptCount);
    }

    [Fact]
    public void A_quad_that_stayed_over_what_moved_is_kept_once_that_goes_as_quads_before_it_come_and_go()
    {
        Run(StillQuads.StillFrames * 2, () =>
        {
            _list.Add(_ground, new Rect(_frame % 5, 0, Width, Height), Whole, Color.White);
            Shifted();
        });

        var uses = new List<GroundUse>();
        Run(3, Shifted, uses: uses);
        Assert.Equal([GroundUse.None, GroundUse.Remake, GroundUse.Copy], uses);
    }

    private void Shifted()
    {
        for (int i = 0; i < _frame % 3; i++)
            _list.Add(_other, new Rect(1200 + (i * 20), 700, 10, 10), Whole, Color.White);

        _list.Add(_art, new Rect(0, 0, Width * 3 / 4, Height), Whole, Color.White);
    }

    // Pictures, one every few frames of the clock.
    private GroundUse Run(
        int pictures, Action scene, (int Width, int Height)? size = null, List<GroundUse>? uses = null, int step = 1)
    {
        var (width, height) = size ?? (Width, Height);
        var use = GroundUse.None;
        for (int i = 0; i < pictures; i++, _frame += step)
        {
            _list.Begin(width, height);
            scene();
            use = _still.Plan(_list, width, height, _frame);
            uses?.Add(use);
            if (use == GroundUse.Remake && (i < pictures - 1 || uses != null))
                _still.Keep(_list, width, height);
        }

        return use;
    }

    private void Scene() => Scene(besideAt: 700);

    private void Scene(float besideAt)
    {
        _list.Add(_ground, new Rect(0, 0, Width, Height), Whole, Color.White);
        _list.Add(_art, new Rect(100, 100, 200, 200), Whole, Color.White);
        _list.Add(_other, new Rect(150 + (_frame % 7), 150, 100, 100), Whole, Color.White);
        _list.Add(_art, new Rect(200, 200, 200, 200), Whole, Color.White);
        _list.Add(_art, new Rect(besideAt, 100, 200, 200), Whole, Color.White);
    }

    // Whether the ground holds each quad, in the order they were added.
    private bool[] Kept(float besideAt = 700)
    {
        var kept = new List<(Vector2 Corner, bool IsKept)>();
        int quad = 0;
        foreach (var batch in _list.Batches)
        {
            for (int q = 0; q < batch.QuadCount; q++, quad++)
                kept.Add((batch.Vertices[q * 4].Position, _still.IsInGround(quad)));
        }

        Vector2[] order =
            [new(0, 0), new(100, 100), new(150 + ((_frame - 1) % 7), 150), new(200, 200), new(besideAt, 100)];
        return [.. order.Select(corner => kept.Single(k => k.Corner == corner).IsKept)];
    }
}
