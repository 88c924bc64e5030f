using System.Numerics;
using Desktop.Rendering;
using Engine;
using Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// A picture with 3D views, drawn after its frame as the benchmarks draw theirs, gathers its quads only once the views'
/// surroundings are handed to the driver's threads.
/// </summary>
[Collection(nameof(World))]
public sealed class QuadsAtFlushTests
{
    private const int Width = 64;
    private const int Height = 36;

    // A ground of many triangles round the eye, flushed before the square that stands on it, and one too small for it.
    [Theory]
    [InlineData(32)]
    [InlineData(2)]
    public void The_quads_are_gathered_while_the_view_is_drawn_and_the_picture_is_the_one_gathered_whole(int cells)
    {
        using var scene = new Scene();
        Ground(cells);
        Square(Texture.White);
        var quads = new Quads(Texture.White, new Color(1, 0, 0, 1));

        scene.World.Step();
        Assert.Equal(0, quads.Gathered);
        Assert.True(scene.Refresh());
        Assert.Equal(1, quads.Gathered);
        var drawn = scene.Renderer.ReadBack();

        Assert.Equal(scene.Renderer.Capture().Pixels, drawn.Pixels);
        Assert.Contains(drawn.Pixels.Chunk(4), pixel => pixel is [255, 0, 0, 255]);
    }

    // A quad whose texture is still being decoded keeps the picture on the screen, as where the quads were gathered
    // first; the next frame lays its view where the picture goes, as before.
    [Fact]
    public void Quads_whose_texture_is_not_ready_leave_the_picture_shown_and_the_next_draws_it_whole()
    {
        using var scene = new Scene();
        Ground(32);
        var codec = new SkiaImageCodec();
        var red = new Bitmap(2, 2);
        for (int at = 0; at < red.Pixels.Length; at += 4)
            (red.Pixels[at], red.Pixels[at + 3]) = (255, 255);
        _ = new Quads(Texture.FromPng("red", codec.EncodePng(red)), Color.White);

        scene.World.Step();
        Assert.False(scene.Refresh());

        // Its upload may wait a frame more where the machine is slow to make it: a frame's uploads are given a budget.
        scene.Background.RunAll();
        bool drew = false;
        for (int frame = 0; !drew && frame < 100; frame++)
        {
            scene.World.Step();
            drew = scene.Refresh();
        }

        Assert.True(drew);
        var drawn = scene.Renderer.ReadBack();
        Assert.Equal(scene.Renderer.Capture().Pixels, drawn.Pixels);
        Assert.Contains(drawn.Pixels.Chunk(4), pixel => pixel is [255, 0, 0, 255]);
    }

    // A flat grey ground under the camera, a metre below the eye, of cells × cells squares.
    private static void Ground(int cells)
    {
        const float Size = 40;
        int side = cells + 1;
        var indices = new List<int>();
        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
            {
                int at = (row * side) + column;
                indices.AddRange([at, at + side, at + 1, at + 1, at + side, at + side + 1]);
            }
        }

        var mesh = new Mesh(side * side, [.. indices]) { Name = "ground" };
        for (int i = 0; i < side * side; i++)
        {
            var (column, row) = ((float)(i % side) / cells, (float)(i / side) / cells);
            mesh.Positions[i] = new Vector3((column - 0.5f) * Size, -1, (row - 0.5f) * Size);
            mesh.Normals[i] = Vector3.UnitY;
        }

        mesh.CompleteLoad();
        Place(mesh, Vector3.Zero, new Color(0.4f, 0.4f, 0.4f, 1));
    }

    // A small blue square standing on the ground ahead.
    private static void Square(Texture texture)
    {
        var mesh = new Mesh(4, [0, 1, 2, 0, 2, 3]) { Name = "square" };
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (int i = 0; i < corners.Length; i++)
        {
            mesh.Positions[i] = new Vector3(corners[i], 0);
            mesh.Normals[i] = -Vector3.UnitZ;
            mesh.Uvs[i] = corners[i];
        }

        mesh.CompleteLoad();
        Place(mesh, new Vector3(-0.5f, -1, 6), new Color(0, 0, 1, 1)).Material.Texture = texture;
    }

    private static MeshRenderer Place(Mesh mesh, Vector3 at, Color tint)
    {
        var renderer = new Node(mesh.Name) { Position = at }.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        var material = renderer.Material;
        (material.Tint, material.Lit, material.Fogged, material.TwoSided) = (tint, false, false, true);
        return renderer;
    }

    /// <summary>A hidden window whose frames are drawn after the world's step, with a camera at the middle.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly DecodingWindow _window = new(Width, Height);

        public Scene()
        {
            Renderer.DrawsAfterEachFrame = true;

            // The first picture that a process draws may lie a level apart from the next, whatever it holds.
            _ = Renderer.Capture();
            new Node("camera").Add<PerspectiveCamera>().Background = new Color(0.2f, 0.6f, 1, 1);
        }

        public World World => _window.World;

        public LaterWork Background => _window.Background;

        public Renderer Renderer => _window.Renderer;

        public bool Refresh()
        {
            bool drew = false;
            Renderer.DrawToCompletion(() => drew = Renderer.Refresh());
            return drew;
        }

        public void Dispose() => _window.Dispose();
    }

    /// <summary>A square in a corner over the views, ordered before the camera, counting its gatherings.</summary>
    private sealed class Quads : IDrawer
    {
        private readonly Texture _texture;
        private readonly Color _color;

        public Quads(Texture texture, Color color)
        {
            (_texture, _color) = (texture, color);
            Drawers.Add(this);
        }

        public int Gathered { get; private set; }

        public float DrawOrder => -1;

        public void Draw(DrawList list)
        {
            Gathered++;
            list.Add(_texture, new Rect(0, 0, Width / 4, Height / 3), new Rect(0, 0, 1, 1), _color);
        }
    }
}
