using Desktop.Native;
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Rendering;

/// <summary>Draws the world's draw list with MonoGame, one call per batch.</summary>
public sealed class Renderer : IDisposable
{
    // Uploads beyond it in one frame wait for the next, so that a new screen's pictures lengthen no frame much.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(6);

    // A new picture file's pixels go up a band of this many bytes at a time, as many bands a frame as the budget
    // allows: the table's ground, 2,580 by 1,560, took one frame 19-28 ms on a loaded machine. The driver's storage
    // (11-16 ms of it, allocated and cleared) is laid in one call, in the first frame.
    private const int BandBytes = 1 << 20;

    // The most that 16-bit indices can address.
    private const int MaxQuadsPerCall = 8192;

    private static readonly VertexDeclaration VertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly SpriteEffect _effect;
    private readonly SpaceRenderer _space;
    private readonly DrawList _list = new();
    private readonly DrawnPicture _shown = new();
    private readonly StillQuads _still = new();
    private readonly QuadsOverViews _overViews = new();
    private Vertex[] _picked = new Vertex[1024];
    private (int Width, int Height) _shownSize;
    private readonly short[] _indices = new short[MaxQuadsPerCall * 6];

    // The screen's textures: those long off it let their video memory go.
    private readonly ResidentTextures _resident = new(MemoryRelease.ReturnFreePages);

    // The new textures whose pixels are going up over several frames, and are drawn once all have.
    private readonly Dictionary<Texture, PartlySent> _partlySent = [];

    // A megabyte: a band of a hundred rows of the widest backgrounds.
    private byte[] _staging = new byte[1 << 20];

    // A hidden window's pictures, without a depth buffer; those with 3D views, with one; the one drawn into now.
    private RenderTarget2D? _target;
    private RenderTarget2D? _deepTarget;
    private RenderTarget2D? _bound;
    private RenderTarget2D? _deepFor;
    private Texture2D? _groundTexture;

    // The layer that the quads over 3D views are kept in while they stay, and the pixels that they cover.
    private Texture2D? _layerTexture;
    private long _layerCovered;
    private Vertex[] _layerQuads = new Vertex[64];

    // How long the pictures gathered have had no 3D views, and how long until the C library's pages that the views'
    // target held are returned, once the driver has freed it; negative when none wait.
    private double _viewlessSeconds;
    private double _trimInSeconds = -1;

    // The pixels that the ground's quads cover, the same in every picture that copies it; -1 until one is drawn.
    private long _groundCovered = -1;
    private readonly Vertex[] _wholeQuad = new Vertex[4];
    private readonly UpsideDownFrame? _ground;
    private readonly UpsideDownFrame? _targetFrame;
    private readonly UpsideDownFrame? _layer;
    private bool _isInTargetFrame;
    private readonly BlueFirst? _blueFirst;
    private readonly TexelCopy? _texelCopy;
    private readonly GlCalls? _gl;

    // The driver's glFinish, looked up once: every picture drawn to completion waits in it.
    private readonly unsafe delegate* unmanaged<void> _finish;

    // A picture with 3D views gathers its quads only once its views' surroundings are flushed to the driver's threads,
    // while they fill them: until then they wait here.
    private bool _quadsPending;
    private readonly Action _gatherQuads;

    // The driver frees what was let go only as a picture is presented, and MonoGame holds it back one picture more.
    private const int PresentsToFree = 2;
    private int _presentsOwed;

    internal unsafe Renderer(GraphicsDevice device, bool isHidden)
    {
        Graphics = device;
        IsHidden = isHidden;
        _effect = new SpriteEffect(device);
        _space = new SpaceRenderer(device, Upload, NoteFreed);
        _ground = UpsideDownFrame.TryMake();
        _targetFrame = UpsideDownFrame.TryMake();
        _layer = UpsideDownFrame.TryMake();
        _blueFirst = BlueFirst.TryMake();
        _texelCopy = TexelCopy.TryMake();
        _gl = GlCalls.TryLoad();
        _finish = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFinish");
        _gatherQuads = GatherPendingQuads;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < _indices.Length; i++)
            _indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    public GraphicsDevice Graphics { get; }

    /// <summary>Whether the window is never shown, so that every picture is drawn off the screen.</summary>
    private bool IsHidden { get; }

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The pixels that the last frame's quads covered, once per quad over them; the 3D views are not counted.</summary>
    public long CoveredPixels { get; private set; }

    /// <summary>
    /// The pixels that the last frame's quads were drawn over, once per quad: less than <see cref="CoveredPixels"/> by
    /// the quads copied from the ground kept off the screen, more where the ground was drawn again.
    /// </summary>
    public long FilledPixels { get; private set; }

    /// <summary>
    /// Draws the world and reads the pixels back, with every texture of the picture decoded first: the quads that
    /// opaque art hides are left out only once the art's opaque parts are known (<see cref="DrawList"/>), which the
    /// driver then fills along other lines, a level or two apart. So a capture is the same whenever the decoders finish.
    /// </summary>
    internal Bitmap Capture()
    {
        UseTarget();
        Compose(deferQuads: false);
        if (AwaitDecoded(_list))
            Compose(deferQuads: false);

        MakeResident(_list);
        DrawComposed();
        return ReadBack();
    }

    // A texture that a capture is the first to draw, or the one to finish sending, joins the screen's textures, so that
    // its video memory goes once it has been off the screen a while, as theirs does: a journey's pictures and the
    // camera's are taken of screens that the frames may not have drawn yet.
    private void MakeResident(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Texture.Resident == null && Upload(batch.Texture) != null)
                _resident.Add(batch.Texture);
        }
    }

    // Whether any of the list's textures was still being decoded.
    private static bool AwaitDecoded(DrawList list)
    {
        bool waited = false;
        foreach (var batch in list.Batches)
        {
            if (!batch.Texture.IsDecoded)
            {
                batch.Texture.AwaitDecoded();
                waited = true;
            }
        }

        return waited;
    }

    /// <summary>The quads that the next picture draws, as <see cref="Compose()"/> gathers them.</summary>
    internal DrawList List
    {
        get
        {
            GatherPendingQuads();
            return _list;
        }
    }

    /// <summary>Reads back the picture that a hidden window drew last.</summary>
    internal Bitmap ReadBack()
    {
        var target = _bound ?? _target!;
        Unbind();
        var bitmap = new Bitmap(target.Width, target.Height);
        target.GetData(bitmap.Pixels);
        FreeOffScreen();
        return bitmap;
    }

    /// <summary>Draws the world into the window as <see cref="Refresh"/> does, and shows it.</summary>
    internal void Present()
    {
        Graphics.PresentationParameters.BackBufferWidth = Screen.Width;
        Graphics.PresentationParameters.BackBufferHeight = Screen.Height;
        Graphics.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
        Compose(deferQuads: true);
        if (Refresh())
            Graphics.Present();
    }

    /// <summary>
    /// Whether pictures keep their still quads drawn off the screen (<see cref="StillQuads"/>) and copy them under
    /// what moves; else each is drawn whole, as the benchmarks draw some to compare, and the ground waits as it is.
    /// </summary>
    public bool KeepsGround { get; set; } = true;

    /// <summary>
    /// Draws the quads that were last gathered, unless they are the picture on the screen already: a screen where
    /// nothing moves costs no drawing, and any change, animation or answer to input is drawn in the frame that makes
    /// it. Nor does it draw before every texture is decoded and uploaded: a new screen's pictures take a few frames,
    /// each with little time for uploads, and until then the last picture stays. Quads that have stayed the same are
    /// kept drawn off the screen and copied under the others while they stay (<see cref="StillQuads"/>).
    /// </summary>
    /// <returns>Whether it drew.</returns>
    public bool Refresh()
    {
        // A picture with 3D views is never the one on the screen, and one whose quads wait checks their textures once
        // it has gathered them (Draw).
        var size = (Screen.Width, Screen.Height);
        if (!_quadsPending)
        {
            _resident.Shown(_list);
            if (size == _shownSize && _shown.IsShowing(_list))
            {
                Screen.NoteShown(Clock.Frame);
                return false;
            }

            if (!UploadInTime(_list))
                return false;
        }

        if (!DrawOverGround())
            return false;

        _shown.Remember(_list);
        _shownSize = size;
        Screen.NoteShown(Clock.Frame);
        return true;
    }

    /// <summary>
    /// Moves the textures' time on by this frame's, once a frame whether it drew or not, and lets those go that have
    /// been off the screen too long, and the views' target as well. The picture last gathered is the one on the
    /// screen: a frame that draws nothing leaves it there.
    /// </summary>
    internal void PassFrame() => PassFrame(Clock.UnscaledDelta);

    /// <summary>As <see cref="PassFrame()"/>, by a frame of these seconds.</summary>
    internal void PassFrame(double elapsedSeconds)
    {
        _resident.Shown(_list);
        _resident.LetUnshownGo(elapsedSeconds);
        LetPartlySentGo(elapsedSeconds);
        LetUnusedDepthGo(elapsedSeconds);
    }

    /// <summary>Whether the target that pictures' 3D views are drawn into is held.</summary>
    internal bool HoldsViewsTarget => _deepTarget != null;

    // The views' target goes once no picture has had 3D views for as long as a texture off the screen keeps its copy,
    // and is made again for the next: on a software driver its colour and depth held 11 MB of the process at 1280×720,
    // which the screens after a race kept for as long as the window was open.
    private void LetUnusedDepthGo(double elapsedSeconds)
    {
        if (_trimInSeconds >= 0 && (_trimInSeconds -= elapsedSeconds) < 0)
            MemoryRelease.ReturnFreePages();

        _viewlessSeconds = _list.Views.Length > 0 ? 0 : _viewlessSeconds + elapsedSeconds;
        if (_deepTarget == null || _viewlessSeconds <= ResidentTextures.Patience.TotalSeconds)
            return;

        Free(_deepTarget);
        _deepTarget = null;
        _trimInSeconds = 1;
    }

    /// <summary>
    /// Draws into the window's own picture one small quad of each kind that its pictures draw, and lays a small picture
    /// as the ground is laid, so that a software driver builds the programs that they need before the first picture:
    /// it builds one the first time that it meets each blend, kind of texture and program, 25-80 ms each on a loaded
    /// machine, and its cache on disk gives a second start only some of them back. The first picture clears the
    /// window's picture. Meant for the window's opening, while the first frames run on another thread.
    /// </summary>
    internal unsafe void Rehearse()
    {
        var (width, height) = (Graphics.PresentationParameters.BackBufferWidth,
            Graphics.PresentationParameters.BackBufferHeight);
        Graphics.Viewport = new Viewport(0, 0, width, height);
        Graphics.DepthStencilState = DepthStencilState.None;
        Graphics.RasterizerState = RasterizerState.CullNone;
        Graphics.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.TransformMatrix = Xna.Matrix.CreateScale(1f, -1f, 1f) * Xna.Matrix.CreateTranslation(0f, height, 0f);
        _effect.CurrentTechnique.Passes[0].Apply();

        // A quad two pixels wide in each corner order, so that it can be drawn from any vertex of the run.
        var quads = new Vertex[RehearsalPlaces + 3];
        for (int i = 0; i < quads.Length; i++)
            quads[i] = new Vertex(new Vector2(i % 4 is 1 or 2 ? 2 : 0, i % 4 >= 2 ? 2 : 0), uint.MaxValue, Vector2.Zero);

        // A texture a power of two wide and high takes programs of its own, opaque and blended alike.
        using (var odd = RehearsalTexture(3))
        using (var even = RehearsalTexture(1))
        {
            foreach (var texture in new[] { odd, even })
            {
                Graphics.Textures[0] = texture;
                foreach (var blend in new[] { BlendState.Opaque, BlendState.AlphaBlend })
                {
                    Graphics.BlendState = blend;
                    DrawRehearsal(quads, 0);
                }
            }

            // The driver builds the vertices' program again for some places of the vertices in memory, one other
            // kind in every start traced, where the quads of a picture lie wherever their lists do: the same quad
            // drawn from each of a run of places met it every time.
            for (int place = 1; place < RehearsalPlaces; place++)
                DrawRehearsal(quads, place);

            Graphics.Textures[0] = null;
        }

        // The ground is made a pixel in size, which MonoGame lets repeat at its edges, and is read only by the
        // ground's program: laid over a viewport of a few pixels, a texture made so builds that program's.
        if (_texelCopy != null && _blueFirst != null)
        {
            using var ground = Made(() => new Texture2D(Graphics, 1, 1, false, SurfaceFormat.Color));
            _blueFirst.Lay(ground, 3, 3);
            Graphics.Viewport = new Viewport(0, 0, 2, 2);
            _texelCopy.Lay(ground);
            Graphics.Viewport = new Viewport(0, 0, width, height);
        }

        // So that the first picture's frame has none of it to draw.
        _finish();
    }

    // The places in a run of vertices that the rehearsal draws its quad from.
    private const int RehearsalPlaces = 16;

    private void DrawRehearsal(Vertex[] quads, int place) =>
        Graphics.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, quads, place, 4, _indices, 0, 2, VertexLayout);

    // A texture laid out as the pictures' are, its texels undefined: the rehearsal shows none.
    private Texture2D RehearsalTexture(int size)
    {
        var texture = Made(() => new Texture2D(Graphics, size, size, false, SurfaceFormat.Color));
        _blueFirst?.Lay(texture);
        return texture;
    }

    /// <summary>Draws the next frame whatever it shows, after a change of the window that the picture does not tell.</summary>
    internal void Redraw() => _shown.Forget();

    /// <summary>
    /// Whether every frame's picture is drawn once the frame has run, as the benchmarks draw theirs
    /// (<see cref="Refresh"/> after the world's step): a picture with 3D views then gathers its quads as the window's
    /// does, while the driver's threads fill its views' surroundings. Elsewhere the quads are gathered with the views,
    /// as something may read them without drawing: the composition that input is tested against is built with them.
    /// </summary>
    public bool DrawsAfterEachFrame { get; set; }

    /// <summary>Gathers the world's quads without drawing them.</summary>
    internal void Compose() => Compose(deferQuads: DrawsAfterEachFrame);

    // The views first; with views, the quads may wait for the draw, which gathers them at the views' flush: the
    // calling thread then gathers them while the driver's threads fill the course, where it gathered them before
    // sending anything, and every picture is the same.
    private void Compose(bool deferQuads)
    {
        Drawers.DrawViews(_list);
        _quadsPending = deferQuads && _list.Views.Length > 0;
        if (!_quadsPending)
            Drawers.DrawQuads(_list);
    }

    private void GatherPendingQuads()
    {
        if (!_quadsPending)
            return;

        _quadsPending = false;
        Drawers.DrawQuads(_list);
    }

    /// <summary>Runs drawing code against an unseen target, and waits until the picture is complete.</summary>
    public unsafe void DrawToCompletion(Action draw)
    {
        UseTarget();
        draw();
        _finish();
        FreeOffScreen();
    }

    /// <summary>Draws the quads that were last gathered.</summary>
    private void DrawComposed() => Draw(_list);

    // The still quads from the ground kept off the screen, made again when they have changed or grown, and the others
    // over them; or the whole picture, where too little stays. False where the quads gathered at the views' flush
    // had textures still to upload: the picture on the screen stays.
    private bool DrawOverGround()
    {
        if (_list.Views.Length > 0)
        {
            LetGroundGo();
            _still.LetGo();
            return Draw(_list, Quads.OverViews);
        }

        LetLayerGo();
        if (_ground == null || _blueFirst == null || !_ground.CanKeep(Screen.Width, Screen.Height))
        {
            LetGroundGo();
            _still.LetGo();
            return Draw(_list, Quads.All);
        }

        // Drawn whole for comparison, a picture leaves the ground as it is, with the memory that it holds.
        if (KeepsGround)
            DrawOverGround(_ground);
        else
            DrawComposed();

        return true;
    }

    private void DrawOverGround(UpsideDownFrame ground)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var use = _still.Plan(_list, width, height, Clock.Frame);
        int groundCalls = 0;
        long groundFilled = 0;
        if (use == GroundUse.Remake && ground.Begin(GroundTexture(), width, height))
        {
            Draw(_list, Quads.InGround);
            ground.End();
            _still.Keep(_list, width, height);
            (groundCalls, groundFilled) = (DrawCalls, CoveredPixels);
            _groundCovered = -1;
        }
        else if (use == GroundUse.Remake)
        {
            use = GroundUse.None;
        }

        if (use == GroundUse.None)
        {
            LetGroundGo();
            DrawComposed();
            return;
        }

        Draw(_list, Quads.OverGround, isCleared: true);
        DrawCalls += groundCalls;
        FilledPixels = CoveredPixels + groundFilled;
        if (_groundCovered < 0)
            _groundCovered = GroundPixels(_list);

        CoveredPixels += _groundCovered;
    }

    // The quads over a picture's 3D views from the layer where they have stayed (QuadsOverViews), drawn into it first
    // where they have just come to stay: the race's interface is laid as a few rectangles, a texel a pixel, where it
    // was drawn from its art's pages, filtered. False where they are to be drawn as they are.
    private bool LaidFromLayer(DrawList list)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        if (!KeepsGround || _layer == null || _blueFirst == null || _texelCopy == null
            || (_bound != null && !_isInTargetFrame) || !_layer.CanKeep(width, height))
        {
            _overViews.Forget();
            return false;
        }

        var use = _overViews.Plan(list, width, height);
        if (use == OverViewsUse.Direct)
            return false;

        long filled = 0;
        if (use == OverViewsUse.Make)
        {
            if (!_layer.Begin(LayerTexture(), width, height))
            {
                _overViews.Forget();
                return false;
            }

            ClearLayer();
            DrawBatches(list, Quads.All);
            _layer.End();
            (filled, _layerCovered, CoveredPixels) = (CoveredPixels, CoveredPixels, 0);
        }

        LayLayer();
        FilledPixels += filled;
        CoveredPixels = _layerCovered;
        return true;
    }

    // The layer's texture, of the window's size, laid out as the pictures that it is laid over are.
    private uint LayerTexture()
    {
        if (_layerTexture == null || _layerTexture.Width != Screen.Width || _layerTexture.Height != Screen.Height)
        {
            _layer!.LetGo();
            Free(_layerTexture);
            var (width, height) = BlueFirst.CanSize ? (1, 1) : (Screen.Width, Screen.Height);
            _layerTexture = Made(() => new Texture2D(Graphics, width, height, false, SurfaceFormat.Color));
            _blueFirst!.Lay(_layerTexture, Screen.Width, Screen.Height);
        }

        return BlueFirst.NameOf(_layerTexture);
    }

    // A picture without views keeps no layer: on a software driver it is 4 bytes a pixel of the process.
    private void LetLayerGo()
    {
        _overViews.Forget();
        if (_layerTexture == null)
            return;

        _layer!.LetGo();
        Free(_layerTexture);
        _layerTexture = null;
    }

    // The layer's rectangles cleared transparent, by opaque quads of no colour: it is read nowhere else, and a clear of
    // the whole of it would cost the raster threads what a full-screen picture does.
    private void ClearLayer()
    {
        var rectangles = _overViews.Rectangles;
        if (_layerQuads.Length < rectangles.Count * 4)
            _layerQuads = new Vertex[rectangles.Count * 8];

        for (int i = 0; i < rectangles.Count; i++)
        {
            var (l, t, r, b) = rectangles[i];
            var quad = _layerQuads.AsSpan(i * 4, 4);
            quad[0] = new Vertex(new Vector2(l, t), 0, Vector2.Zero);
            quad[1] = new Vertex(new Vector2(r, t), 0, Vector2.Zero);
            quad[2] = new Vertex(new Vector2(r, b), 0, Vector2.Zero);
            quad[3] = new Vertex(new Vector2(l, b), 0, Vector2.Zero);
        }

        Graphics.BlendState = BlendState.Opaque;
        Graphics.Textures[0] = Upload(Texture.White);
        Graphics.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, _layerQuads, 0, rectangles.Count * 4, _indices, 0, rectangles.Count * 2,
            VertexLayout);
        DrawCalls++;
    }

    // The layer's rectangles over what the picture goes to, blended as the quads were, a texel a pixel by the nearest
    // texel. Its rows are kept from the bottom, as OpenGL keeps a texture's.
    private void LayLayer()
    {
        var rectangles = _overViews.Rectangles;
        if (_layerQuads.Length < rectangles.Count * 4)
            _layerQuads = new Vertex[rectangles.Count * 8];

        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        long pixels = 0;
        for (int i = 0; i < rectangles.Count; i++)
        {
            var (l, t, r, b) = rectangles[i];
            var quad = _layerQuads.AsSpan(i * 4, 4);
            var (top, bottom) = ((height - t) / height, (height - b) / height);
            quad[0] = new Vertex(new Vector2(l, t), uint.MaxValue, new Vector2(l / width, top));
            quad[1] = new Vertex(new Vector2(r, t), uint.MaxValue, new Vector2(r / width, top));
            quad[2] = new Vertex(new Vector2(r, b), uint.MaxValue, new Vector2(r / width, bottom));
            quad[3] = new Vertex(new Vector2(l, b), uint.MaxValue, new Vector2(l / width, bottom));
            pixels += (long)(r - l) * (b - t);
        }

        Graphics.BlendState = BlendState.AlphaBlend;
        Graphics.SamplerStates[0] = SamplerState.PointClamp;
        Graphics.Textures[0] = _layerTexture;
        Graphics.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, _layerQuads, 0, rectangles.Count * 4, _indices, 0, rectangles.Count * 2,
            VertexLayout);
        Graphics.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls++;
        CoveredPixels += pixels;
        FilledPixels = CoveredPixels;
    }

    // A screen that keeps nothing still holds no ground: on a software driver it is 4 bytes a pixel of the process.
    private void LetGroundGo()
    {
        _groundCovered = -1;
        _still.Forget();
        _ground?.LetGo();
        Free(_groundTexture);
        _groundTexture = null;
    }

    // The ground's texture, of the window's size, laid out as the pictures that it is copied to are.
    private uint GroundTexture()
    {
        if (_groundTexture == null || _groundTexture.Width != Screen.Width || _groundTexture.Height != Screen.Height)
        {
            _ground!.LetGo();
            Free(_groundTexture);
            var (width, height) = BlueFirst.CanSize ? (1, 1) : (Screen.Width, Screen.Height);
            _groundTexture = Made(() => new Texture2D(Graphics, width, height, false, SurfaceFormat.Color));
            _blueFirst!.Lay(_groundTexture, Screen.Width, Screen.Height);
        }

        return BlueFirst.NameOf(_groundTexture);
    }

    // A picture of the window's size drawn over the whole of the one that drawing goes to as one opaque quad, a texel
    // a pixel: the ground, or the 3D views drawn with a depth buffer. A software driver fills it by its fast path on its
    // raster threads, each tile before the quads drawn over it; a copy of memory would take the calling thread, and
    // the window's own picture, not a texture, can take no copy between textures. Its rows are kept from the
    // bottom, as OpenGL keeps a texture's.
    private void DrawWhole(Texture2D picture)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var (top, bottom) = (1f, 0f);
        _wholeQuad[0] = new Vertex(new Vector2(0, 0), uint.MaxValue, new Vector2(0, top));
        _wholeQuad[1] = new Vertex(new Vector2(width, 0), uint.MaxValue, new Vector2(1, top));
        _wholeQuad[2] = new Vertex(new Vector2(width, height), uint.MaxValue, new Vector2(1, bottom));
        _wholeQuad[3] = new Vertex(new Vector2(0, height), uint.MaxValue, new Vector2(0, bottom));
        Graphics.BlendState = BlendState.Opaque;
        Graphics.SamplerStates[0] = SamplerState.PointClamp;
        Graphics.Textures[0] = picture;
        Graphics.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _wholeQuad, 0, 4, _indices, 0, 2, VertexLayout);
        Graphics.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls++;
    }

    // The ground, or the 3D views drawn with a depth buffer, by the program that only reads its texels where that can
    // be had and where MonoGame takes the window's picture to be bound (the window's, or a hidden window's target in
    // its frame), and otherwise by the sprites' program, which MonoGame turns the other way up for its own targets.
    // Laid by the sprites' program, the race's 3D views cost the raster threads about 2 ms more a picture.
    private void LayWhole(Texture2D picture)
    {
        if (_texelCopy == null || (_bound != null && !_isInTargetFrame))
        {
            DrawWhole(picture);
            return;
        }

        _texelCopy.Lay(picture);
        DrawCalls++;
    }

    /// <summary>Draws a list in place of the world's: its 3D views, then its quads over them.</summary>
    public void Draw(DrawList list) => Draw(list, Quads.All);

    // Its quads, all of them or those that the ground holds or does not, after its 3D views; those over the ground are
    // drawn over what is there. The world's quads that wait are gathered at the views' flush, or after the views where
    // none was flushed, and their textures uploaded then: false, with nothing laid, where one is not in time.
    private bool Draw(DrawList list, Quads which, bool isCleared = false)
    {
        // Each 3D view clears the depth buffer that it uses, and the quads never read it. On a software driver the
        // depth buffer's clear cost about a sixth of the login's picture.
        bool isDeep = list.Views.Length > 0;
        if (isDeep)
            UseDepth();

        if (!isCleared)
            Graphics.Clear(ClearOptions.Target, Xna.Color.Black, 1f, 0);

        DrawCalls = 0;
        CoveredPixels = 0;
        FilledPixels = 0;
        bool gathers = list == _list && _quadsPending;
        foreach (var view in list.Views)
            DrawCalls += _space.Draw(view, gathers ? _gatherQuads : null);

        if (gathers)
        {
            GatherPendingQuads();
            _resident.Shown(_list);
            if (!UploadInTime(_list))
            {
                Bind(_deepFor);
                return false;
            }
        }

        // The sprite states, which the 3D pass changed.
        Graphics.BlendState = BlendState.AlphaBlend;
        Graphics.DepthStencilState = DepthStencilState.None;
        Graphics.RasterizerState = RasterizerState.CullNone;
        Graphics.SamplerStates[0] = SamplerState.LinearClamp;

        // The effect counts y from the top.
        _effect.TransformMatrix = Xna.Matrix.CreateScale(1f, -1f, 1f) * Xna.Matrix.CreateTranslation(0f, Screen.Height, 0f);
        _effect.CurrentTechnique.Passes[0].Apply();
        if (which == Quads.OverGround)
            LayWhole(_groundTexture!);

        // The views are laid where the picture goes, and the quads drawn over them there, without the depth buffer:
        // a software driver fills upright quads by its fast path only where no depth buffer is bound.
        if (isDeep)
            CopyDeepOut();

        if (which != Quads.OverViews || !LaidFromLayer(list))
            DrawBatches(list, which);

        return true;
    }

    // The list's quads, all of them or those that the ground holds or does not.
    private void DrawBatches(DrawList list, Quads which)
    {
        var batches = list.Batches;
        int start = 0;
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            int inGround = which is Quads.All or Quads.OverViews ? 0 : _still.GroundQuadsIn(b);
            int count = which == Quads.InGround ? inGround : batch.QuadCount - inGround;
            if (count == batch.QuadCount)
                Draw(batch, batch.Vertices, count);
            else if (count > 0)
                Draw(batch, Pick(batch, start, which == Quads.InGround), count);

            start += batch.QuadCount;
        }
    }

    // A batch's quads that the ground holds, or those that it does not, in their order, for one call.
    private Vertex[] Pick(DrawBatch batch, int start, bool inGround)
    {
        if (_picked.Length < batch.QuadCount * 4)
            _picked = new Vertex[batch.Vertices.Length];

        int picked = 0;
        for (int quad = 0; quad < batch.QuadCount; quad++)
        {
            if (_still.IsInGround(start + quad) == inGround)
                batch.Vertices.AsSpan(quad * 4, 4).CopyTo(_picked.AsSpan(picked++ * 4));
        }

        return _picked;
    }

    // The pixels that the quads the ground holds cover.
    private long GroundPixels(DrawList list)
    {
        long pixels = 0;
        int start = 0;
        var batches = list.Batches;
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            int inGround = _still.GroundQuadsIn(b);
            if (inGround == batch.QuadCount)
                pixels += PixelsCovered(batch.Vertices, batch.QuadCount);
            else if (inGround > 0)
                pixels += PixelsCovered(Pick(batch, start, inGround: true), inGround);

            start += batch.QuadCount;
        }

        return pixels;
    }

    /// <summary>The texture in video memory, brought up to date; null if it has no pixels.</summary>
    public Texture2D? Upload(Texture texture)
    {
        if (texture.Resident == null && _partlySent.Remove(texture, out var sending))
        {
            // The bands left, all at once.
            var taken = sending.Pixels;
            var rest = new Xna.Rectangle(0, sending.Row, taken.Width, taken.Height - sending.Row);
            using (taken)
                Send(sending.Resident, taken, rest);

            texture.Resident = sending.Resident;
            return sending.Resident;
        }

        var resident = (Texture2D?)texture.Resident;
        var (top, bottom) = resident == null ? (0, texture.Height) : texture.ChangedRows;
        var (left, right) = resident == null ? (0, texture.Width) : texture.ChangedColumns;
        if (bottom <= top || !texture.TryTakePixels(out var pixels))
            return resident;

        using (pixels)
        {
            resident ??= NewTexture(pixels.Width, pixels.Height);
            (left, right) = (Math.Max(left, 0), Math.Min(right, pixels.Width));
            if (right > left)
                Send(resident, pixels, new Xna.Rectangle(left, top, right - left, bottom - top));
        }

        texture.Resident = resident;
        return resident;
    }

    // Only the rectangle that changed goes to video memory: a new glyph is a few dozen pixels of a page's wide rows.
    private void Send(Texture2D resident, TakenPixels pixels, Xna.Rectangle area)
    {
        if (pixels.IsCoverage)
            UploadThroughStaging(resident, pixels, area);
        else if (resident is ResidentTexture { BlueFirstName: var name and not 0 })
        {
            if (area.Width * Bitmap.BytesPerPixel > _staging.Length)
                Array.Resize(ref _staging, area.Width * Bitmap.BytesPerPixel);

            var rows = pixels.Pixels[(area.Top * pixels.Stride)..(area.Bottom * pixels.Stride)];
            _blueFirst!.Send(name, area.Left, area.Top, area.Width, rows, pixels.Stride, _staging);
        }
        else if (pixels.Array is { } array && area.Width == pixels.Width)
            resident.SetData(0, area, array, area.Top * pixels.Stride, area.Height * pixels.Stride);
        else
            UploadThroughStaging(resident, pixels, area);
    }

    // The library copies only from arrays, and only whole rectangles: pixels outside the collected heap, or a part of
    // each row, go up a band of rows at a time through one array that is kept, and so do pixels of a byte each, four
    // bytes each there. Those are white, the same in either order of red and blue.
    private void UploadThroughStaging(Texture2D resident, TakenPixels pixels, Xna.Rectangle area)
    {
        int rowBytes = area.Width * Bitmap.BytesPerPixel;
        if (rowBytes > _staging.Length)
            Array.Resize(ref _staging, rowBytes);

        int rowsPerBand = _staging.Length / rowBytes;
        uint blueFirst = pixels.IsCoverage && resident is ResidentTexture { BlueFirstName: var name } ? name : 0;
        for (int from = area.Top; from < area.Bottom; from += rowsPerBand)
        {
            int rows = Math.Min(rowsPerBand, area.Bottom - from);
            for (int row = 0; row < rows; row++)
                pixels.CopyRow(from + row, area.Left, area.Width, _staging.AsSpan(row * rowBytes, rowBytes));

            if (blueFirst != 0)
                _blueFirst!.SendInOrder(blueFirst, area.Left, from, area.Width, rows, _staging);
            else
                resident.SetData(0, new Xna.Rectangle(area.Left, from, area.Width, rows), _staging, 0, rows * rowBytes);
        }
    }

    /// <summary>
    /// Sends a new texture's pixels, those of a picture file a band at a time while the frame's budget lasts, and makes
    /// it resident once all are sent: whether it was, null while bands are left. A texture over raw pixels, which may
    /// change between frames, goes up whole.
    /// </summary>
    private bool? UploadNew(Texture texture, long start)
    {
        if (!_partlySent.TryGetValue(texture, out var sending))
        {
            if (!texture.TryTakePixels(out var pixels))
                return false;

            var resident = NewTexture(pixels.Width, pixels.Height);
            if (pixels.Array != null || pixels.IsCoverage)
            {
                using (pixels)
                    Send(resident, pixels, new Xna.Rectangle(0, 0, pixels.Width, pixels.Height));
                texture.Resident = resident;
                return true;
            }

            _partlySent.Add(texture, sending = new PartlySent(pixels, resident));
        }

        var taken = sending.Pixels;
        int band = Math.Max(1, BandBytes / taken.Stride);
        while (sending.Row < taken.Height && TimeProvider.System.GetElapsedTime(start) < UploadBudget)
        {
            int rows = Math.Min(band, taken.Height - sending.Row);
            Send(sending.Resident, taken, new Xna.Rectangle(0, sending.Row, taken.Width, rows));
            sending.Row += rows;
        }

        sending.Waited = 0;
        if (sending.Row < taken.Height)
            return null;

        _partlySent.Remove(texture);
        taken.Dispose();
        texture.Resident = sending.Resident;
        return true;
    }

    // A texture left before all its bands were sent, or destroyed meanwhile, lets its pixels and video memory go, as a
    // resident one that has been off the screen does; one that is drawn again is decoded and sent anew.
    private void LetPartlySentGo(double elapsedSeconds)
    {
        if (_partlySent.Count == 0)
            return;

        foreach (var (texture, sending) in _partlySent)
        {
            sending.Waited += elapsedSeconds;
            if (!texture.IsDestroyed && sending.Waited <= ResidentTextures.Patience.TotalSeconds)
                continue;

            _partlySent.Remove(texture);
            sending.Dispose();
            texture.LetResidentGo();
        }
    }

    /// <summary>Whether every texture of the list is in video memory and up to date.</summary>
    private bool UploadInTime(DrawList list)
    {
        long start = TimeProvider.System.GetTimestamp();
        bool isComplete = true;
        foreach (var batch in list.Batches)
        {
            var texture = batch.Texture;
            var (top, bottom) = texture.ChangedRows;
            if (texture.Resident != null && bottom <= top)
                continue;

            // A texture that cannot be decoded has no pixels to wait for, and is left out as when it is drawn.
            if (!texture.IsDecoded || TimeProvider.System.GetElapsedTime(start) >= UploadBudget)
            {
                isComplete = false;
            }
            else if (texture.Resident != null)
            {
                Upload(texture);
            }
            else if (UploadNew(texture, start) is not { } isSent)
            {
                isComplete = false;
            }
            else if (isSent)
            {
                _resident.Add(texture);
            }
        }

        return isComplete;
    }

    public void Dispose()
    {
        foreach (var sending in _partlySent.Values)
            sending.Dispose();

        _partlySent.Clear();
        _ground?.Dispose();
        _targetFrame?.Dispose();
        _texelCopy?.Dispose();
        _groundTexture?.Dispose();
        _layer?.Dispose();
        _layerTexture?.Dispose();
        _target?.Dispose();
        _deepTarget?.Dispose();
        _effect.Dispose();
        _space.Dispose();
    }

    // A hidden window's own buffer cannot be read reliably, nor be larger than the display. Its pictures are drawn
    // without a depth buffer, blue first, where a software driver fills upright quads fastest, and upside down as the
    // window's (UpsideDownFrame), so that the benchmarks' pictures, their costs and the shots are the window's. The
    // targets keep what they hold when bound, as the window's buffer does: MonoGame would otherwise clear each, colour
    // and depth, every time it is bound, a clear that a picture does not need (it clears its colour, and each 3D view
    // its depth) and that a frame which draws nothing would pay as well.
    private void UseTarget()
    {
        if (_target == null || _target.Width != Screen.Width || _target.Height != Screen.Height)
        {
            EndTargetFrame();
            _targetFrame?.LetGo();
            Free(_target);
            _target = Made(() => new RenderTarget2D(
                Graphics, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents));
            _blueFirst?.Lay(_target);
        }

        Bind(_target);
    }

    // What a picture goes to: the window's own (null), or a target. A hidden window's target is drawn into through a
    // frame of ours, kept upside down as the window's picture is (UpsideDownFrame), while MonoGame takes the window's
    // to be bound: MonoGame turns what it draws into its own targets the other way up, and the driver then works out
    // the quads' pixels along other lines. Where the driver cannot keep a frame, MonoGame binds the target.
    private void Bind(RenderTarget2D? target)
    {
        _bound = target;
        if (target == _target && target != null && _blueFirst != null && _targetFrame != null
            && _targetFrame.CanKeep(target.Width, target.Height))
        {
            if (_isInTargetFrame)
                return;

            Graphics.SetRenderTarget(null);
            if (_targetFrame.Begin(BlueFirst.NameOf(target), target.Width, target.Height))
            {
                // MonoGame places the viewport from the bottom of what it takes for the window's picture, as the
                // window's frames do (Present).
                Graphics.PresentationParameters.BackBufferWidth = target.Width;
                Graphics.PresentationParameters.BackBufferHeight = target.Height;
                Graphics.Viewport = new Viewport(0, 0, target.Width, target.Height);
                _isInTargetFrame = true;
                return;
            }
        }

        EndTargetFrame();
        Graphics.SetRenderTarget(target);
    }

    private void EndTargetFrame()
    {
        if (_isInTargetFrame)
            _targetFrame!.End();

        _isInTargetFrame = false;
    }

    // A picture's 3D views are drawn into a target with a depth buffer, which is laid over the window or the hidden
    // window's target once they are drawn (CopyDeepOut), and the picture's quads are drawn there, without the depth
    // buffer, as the quads of every other picture are: the window has none of its own, and a software driver fills
    // upright quads by its fast path only where none is bound. What the picture goes to is kept: the hidden window's
    // target, or null for the window.
    private void UseDepth()
    {
        _deepFor = _bound;
        if (_deepTarget == null || _deepTarget.Width != Screen.Width || _deepTarget.Height != Screen.Height)
        {
            Free(_deepTarget);
            _deepTarget = Made(() => new RenderTarget2D(
                Graphics, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.Depth24, 0,
                RenderTargetUsage.PreserveContents));

            // Laid over the window's picture, a texture laid out otherwise would go the driver's general path.
            _blueFirst?.Lay(_deepTarget);
        }

        Bind(_deepTarget);
    }

    // The 3D views drawn with a depth buffer, laid over what the picture goes to.
    private void CopyDeepOut()
    {
        Bind(_deepFor);
        LayWhole(_deepTarget!);
    }

    private void Unbind() => Bind(null);

    /// <summary>
    /// Frees the video memory of what was let go, for a window that presents nothing of its own: without it the
    /// driver's memory grows by every screen's textures. The unseen window's buffer is presented; nobody sees it.
    /// </summary>
    private void FreeOffScreen()
    {
        if (!IsHidden || Volatile.Read(ref _presentsOwed) == 0)
            return;

        Interlocked.Decrement(ref _presentsOwed);
        Unbind();
        Graphics.Present();
    }

    // Also on the finalizer's thread, for a texture that was collected without being disposed.
    private void NoteFreed() => Volatile.Write(ref _presentsOwed, PresentsToFree);

    // The renderer's own pictures (the ground, the layer, the targets), which a hidden window's driver frees only once
    // it presents: the table's ground let go and made again as its moves came and went held four more of them, 15 MB.
    private void Free(Texture2D? texture)
    {
        if (texture == null)
            return;

        texture.Dispose();
        NoteFreed();
    }

    // Laid out blue first, a texture is made a pixel in size and given its storage only then, once: a picture of 1920
    // by 1080 took 15 ms to make with MonoGame's storage first, on a loaded machine, nearly all of it the driver
    // clearing fresh pages twice.
    private Texture2D NewTexture(int width, int height) => Made(() =>
    {
        bool isSized = _blueFirst != null && BlueFirst.CanSize;
        var texture = isSized ? new ResidentTexture(this, 1, 1) : new ResidentTexture(this, width, height);
        if (_blueFirst != null)
            texture.BlueFirstName = _blueFirst.Lay(texture, width, height);

        return texture;
    });

    // MonoGame makes a texture bound to the unit made active last, in place of the texture that it records there, and
    // binds that one again only when a draw asks the unit for another: a draw that reads the recorded texture there
    // read the new one. A 3D view makes a texture as it first draws it, after the draw before has left the light
    // maps' unit active, and so the light map left there for the lawn was the lawn's own grass. The binding is put
    // back.
    private unsafe T Made<T>(Func<T> make)
        where T : Texture2D
    {
        if (_gl == null)
            return make();

        int bound;
        _gl.GetIntegerv(TextureBinding2D, &bound);
        var made = make();
        _gl.BindTexture(Texture2DTarget, (uint)bound);
        return made;
    }

    private const int TextureBinding2D = 0x8069;
    private const int Texture2DTarget = 0x0DE1;

    // The batch's texture and blend, with the first quads of these vertices: its own or a pick of them.
    private void Draw(DrawBatch batch, Vertex[] vertices, int count)
    {
        if (Upload(batch.Texture) is not { } resident)
            return;

        CoveredPixels += PixelsCovered(vertices, count);
        FilledPixels = CoveredPixels;

        // The picture is the same either way; an opaque quad simply need not read what lies under it.
        Graphics.BlendState = batch.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
        Graphics.Textures[0] = resident;
        for (int first = 0; first < count; first += MaxQuadsPerCall)
        {
            int quads = Math.Min(count - first, MaxQuadsPerCall);
            Graphics.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, vertices, first * 4, quads * 4, _indices, 0, quads * 2, VertexLayout);
            DrawCalls++;
        }
    }

    // Each quad's area within the screen; one that reaches beyond it is taken to fill its bounds evenly.
    private static long PixelsCovered(Vertex[] vertices, int count)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        double pixels = 0;
        for (int quad = 0; quad < count; quad++)
        {
            var corners = vertices.AsSpan(quad * 4, 4);
            var (a, b, c, d) = (corners[0].Position, corners[1].Position, corners[2].Position, corners[3].Position);
            double twiceArea = Cross(a, b) + Cross(b, c) + Cross(c, d) + Cross(d, a);
            var min = Vector2.Min(Vector2.Min(Vector2.Min(a, b), c), d);
            var max = Vector2.Max(Vector2.Max(Vector2.Max(a, b), c), d);
            var bounds = max - min;
            var seen = Vector2.Max(Vector2.Min(max, screen) - Vector2.Max(min, Vector2.Zero), Vector2.Zero);
            if (bounds.X > 0 && bounds.Y > 0)
                pixels += Math.Abs(twiceArea) / 2 * (seen.X * seen.Y) / (bounds.X * bounds.Y);
        }

        return (long)pixels;
    }

    private static double Cross(Vector2 here, Vector2 next) => ((double)here.X * next.Y) - ((double)next.X * here.Y);

    private enum Quads
    {
        All,
        InGround,
        OverGround,

        // All of them over 3D views, or the layer that keeps them while they stay.
        OverViews,
    }

    /// <summary>A texture in video memory that tells its renderer when it is let go, disposed or collected.</summary>
    private sealed class ResidentTexture(Renderer renderer, int width, int height)
        : Texture2D(renderer.Graphics, width, height)
    {
        /// <summary>OpenGL's name for it where it is laid out blue first, else 0.</summary>
        public uint BlueFirstName { get; set; }

        protected override void Dispose(bool disposing)
        {
            if (!IsDisposed)
                renderer.NoteFreed();

            base.Dispose(disposing);
        }
    }
}
