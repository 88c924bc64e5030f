using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Rendering;

/// <summary>
/// Draws the 3D views of a draw list with MonoGame's built-in effects: lit and fogged meshes, skinned ones, and
/// light-mapped ones. Meshes are copied to video memory once, and again only when they change.
/// </summary>
internal sealed class SpaceRenderer : IDisposable
{
    private readonly GraphicsDevice _graphics;
    private readonly BasicEffect _basic;
    private readonly SkinnedEffect _skinned;
    private readonly DualTextureEffect _lightMapped;
    private readonly Func<Engine.Texture, Texture2D?> _upload;
    private readonly Action _freed;
    private readonly Dictionary<int, Xna.Matrix[]> _bones = [];
    private readonly RasterizerState _cullBacks = new() { CullMode = CullMode.CullClockwiseFace };
    private readonly unsafe delegate* unmanaged<void> _flush =
        (delegate* unmanaged<void>)Native.Sdl.GetGlFunction("glFlush");

    // The views drawn so far, and which of them each effect was last given the camera, lights and fog of: they are
    // the same for every draw of a view, and an effect given them again re-works what it derives from them (its eye
    // from the view's inverse, its fog plane) and re-sends them, once a draw.
    private int _viewNumber;
    private Given _basicGiven, _skinnedGiven, _lightMappedGiven;

    /// <param name="freed">Told when a mesh lets its video memory go.</param>
    public SpaceRenderer(GraphicsDevice graphics, Func<Engine.Texture, Texture2D?> upload, Action freed)
    {
        _graphics = graphics;
        _upload = upload;
        _freed = freed;
        _basic = new BasicEffect(graphics);
        _skinned = new SkinnedEffect(graphics);
        _lightMapped = new DualTextureEffect(graphics);
    }

    // A draw's own setting up, weighed in triangles: about what a hundred or two cost the calling thread.
    private const int DrawWork = 150;

    // The least work, in triangles and draws so weighed, that a view is handed to the driver in two for: a race view
    // holds about 8,000.
    private const int HalvedWork = 2000;

    /// <summary>
    /// Draws one view, and reports the draw calls it took. A software driver fills pixels on its own threads, and only
    /// what has been flushed to them, while its calling thread sets up the triangles: a large view is flushed once,
    /// after the surroundings that hold the eye (<see cref="FlushAfter"/>), so that its threads fill them (the course
    /// round the camera, most of the pixels) while the calling thread sends what stands within them (the figures,
    /// most of the triangles) instead of waiting for the whole view first. The picture is the same; the driver draws
    /// what was flushed in order. <paramref name="atFlush"/> runs once the view is flushed, while the threads fill what
    /// was sent, and not at all where it is not.
    /// </summary>
    public unsafe int Draw(SpaceView view, Action? atFlush = null)
    {
        if (view.Background is { } background)
            _graphics.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, ToXna(background), 1, 0);
        else
            _graphics.Clear(ClearOptions.DepthBuffer, Xna.Color.Black, 1, 0);

        _graphics.SamplerStates[1] = SamplerState.LinearClamp;
        _viewNumber++;
        int calls = 0, index = 0;
        int flushAfter = _flush != null ? FlushAfter(view.Draws) : -1;
        foreach (ref readonly var draw in view.Draws)
        {
            if (index++ == flushAfter + 1 && flushAfter >= 0)
            {
                _flush();
                atFlush?.Invoke();
            }

            if (draw.Part.Count == 0 || Resident(draw.Mesh) is not { } resident)
                continue;

            var material = draw.Material;
            _graphics.BlendState = material.IsTransparent ? BlendState.AlphaBlend : BlendState.Opaque;
            _graphics.DepthStencilState = material.IsTransparent ? DepthStencilState.DepthRead : DepthStencilState.Default;
            _graphics.RasterizerState = material.TwoSided ? RasterizerState.CullNone : _cullBacks;
            _graphics.SamplerStates[0] = material.NearestTexel ? SamplerState.PointWrap : SamplerState.LinearWrap;
            Prepare(view, draw, resident).CurrentTechnique.Passes[0].Apply();
            _graphics.SetVertexBuffer(resident.Vertices);
            _graphics.Indices = resident.Indices;
            _graphics.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, draw.Part.Start, draw.Part.Count / 3);
            calls++;
        }

        return calls;
    }

    /// <summary>
    /// The draw of a view that it is flushed after, or -1 for a view too small to hand over in two: the last of the
    /// opaque draws whose bounds hold the eye, which come first (the race's track and lawn). The threads
    /// take longer to fill those than the calling thread takes to send the figures after them, so the frame waits
    /// for what is sent before the flush and then for the fill: what comes before it is best only the surroundings.
    /// Where no such draw comes before others, the view is flushed once half of its work has been sent.
    /// </summary>
    internal static int FlushAfter(ReadOnlySpan<MeshDraw> draws)
    {
        int total = 0, surroundings = -1;
        for (int i = 0; i < draws.Length; i++)
        {
            total += Work(draws[i]);
            if (surroundings == i - 1 && !draws[i].Material.IsTransparent && draws[i].Reach.Nearest == 0)
                surroundings = i;
        }

        if (total < HalvedWork)
            return -1;

        if (surroundings >= 0 && surroundings < draws.Length - 1)
            return surroundings;

        for (int i = 0, sent = 0; i < draws.Length - 1; i++)
        {
            if ((sent += Work(draws[i])) >= total / 2)
                return i;
        }

        return -1;
    }

    public void Dispose()
    {
        _basic.Dispose();
        _skinned.Dispose();
        _lightMapped.Dispose();
        _cullBacks.Dispose();
    }

    private static int Work(in MeshDraw draw) => DrawWork + (draw.Part.Count / 3);

    private static Xna.Color ToXna(Engine.Color color) => new(color.R, color.G, color.B, color.A);

    private static Xna.Vector3 ToXna(Vector3 value) => new(value.X, value.Y, value.Z);

    private static Xna.Matrix ToXna(in Matrix4x4 matrix) => Unsafe.As<Matrix4x4, Xna.Matrix>(ref Unsafe.AsRef(in matrix));

    private Effect Prepare(SpaceView view, in MeshDraw draw, ResidentMesh resident)
    {
        var material = draw.Material;
        var tint = material.Tint;
        var texture = material.Texture is { } picture ? _upload(picture) : null;
        if (draw.Bones is { Length: > 0 } bones)
        {
            if (_skinnedGiven.Camera != _viewNumber)
            {
                _skinned.World = Xna.Matrix.Identity;
                SetCamera(_skinned, view);
            }

            _skinned.SetBoneTransforms(Convert(bones));
            _skinned.WeightsPerVertex = resident.WeightsPerVertex;
            _skinned.Texture = texture ?? WhiteTexture();
            _skinned.DiffuseColor = new Xna.Vector3(tint.R, tint.G, tint.B);
            _skinned.Alpha = tint.A;
            SetLights(_skinned, view, material.Lit, ref _skinnedGiven);
            SetFog(_skinned, view, material.Fogged, ref _skinnedGiven);
            _skinnedGiven.Camera = _viewNumber;
            return _skinned;
        }

        // A light map without pixels would multiply the surface by black: the surface is then lit as any other.
        if (material.LightMapped && draw.Mesh.LightMapUvs != null && view.LightMap is { } lightMap && _upload(lightMap) is { } baked)
        {
            _lightMapped.World = ToXna(draw.World);
            if (_lightMappedGiven.Camera != _viewNumber)
                SetCamera(_lightMapped, view);
            _lightMapped.Texture = texture ?? WhiteTexture();
            _lightMapped.Texture2 = baked;
            _lightMapped.DiffuseColor = new Xna.Vector3(tint.R, tint.G, tint.B);
            _lightMapped.Alpha = tint.A;
            _lightMapped.VertexColorEnabled = material.VertexColors;
            SetFog(_lightMapped, view, material.Fogged, ref _lightMappedGiven);
            _lightMappedGiven.Camera = _viewNumber;
            return _lightMapped;
        }

        _basic.World = ToXna(draw.World);
        if (_basicGiven.Camera != _viewNumber)
            SetCamera(_basic, view);
        _basic.TextureEnabled = texture != null;
        _basic.Texture = texture;
        _basic.DiffuseColor = new Xna.Vector3(tint.R, tint.G, tint.B);
        _basic.Alpha = tint.A;
        _basic.VertexColorEnabled = material.VertexColors;
        _basic.LightingEnabled = material.Lit && view.LightCount > 0;
        if (_basic.LightingEnabled)
            SetLights(_basic, view, lit: true, ref _basicGiven);
        SetFog(_basic, view, material.Fogged, ref _basicGiven);
        _basicGiven.Camera = _viewNumber;
        return _basic;
    }

    private static void SetCamera(IEffectMatrices effect, SpaceView view)
    {
        effect.View = ToXna(view.View);
        effect.Projection = ToXna(view.Projection);
    }

    // An unlit skinned mesh keeps its colours by an ambient light of full strength and no other.
    private void SetLights(IEffectLights effect, SpaceView view, bool lit, ref Given given)
    {
        if (given.Lights == _viewNumber && given.Lit == lit)
            return;

        (given.Lights, given.Lit) = (_viewNumber, lit);
        var ambient = view.Ambient;
        effect.AmbientLightColor = lit ? new Xna.Vector3(ambient.R, ambient.G, ambient.B) : Xna.Vector3.One;
        SetLight(effect.DirectionalLight0, view, 0, lit);
        SetLight(effect.DirectionalLight1, view, 1, lit);
        SetLight(effect.DirectionalLight2, view, 2, lit);
    }

    private static void SetLight(Microsoft.Xna.Framework.Graphics.DirectionalLight target, SpaceView view, int index, bool lit)
    {
        var lights = view.Lights;
        target.Enabled = lit && index < lights.Length;
        if (!target.Enabled)
            return;

        target.Direction = ToXna(lights[index].Direction);
        target.DiffuseColor = ToXna(lights[index].Color);
        target.SpecularColor = lights[index].Shines ? ToXna(lights[index].Color) * 0.3f : Xna.Vector3.Zero;
    }

    private void SetFog(IEffectFog effect, SpaceView view, bool fogged, ref Given given)
    {
        effect.FogEnabled = fogged && view.Fog is not null;
        if (view.Fog is not { } fog || !effect.FogEnabled || given.Fog == _viewNumber)
            return;

        given.Fog = _viewNumber;
        effect.FogStart = fog.Start;
        effect.FogEnd = Math.Max(fog.End, fog.Start + 0.01f);
        effect.FogColor = new Xna.Vector3(fog.Color.R, fog.Color.G, fog.Color.B);
    }

    private Texture2D WhiteTexture() => _upload(Engine.Texture.White)!;

    private Xna.Matrix[] Convert(Matrix4x4[] bones)
    {
        if (!_bones.TryGetValue(bones.Length, out var converted))
            _bones[bones.Length] = converted = new Xna.Matrix[bones.Length];

        MemoryMarshal.Cast<Matrix4x4, Xna.Matrix>(bones).CopyTo(converted);
        return converted;
    }

    private ResidentMesh? Resident(Mesh mesh)
    {
        if (mesh.Resident is ResidentMesh resident && resident.Version == mesh.Version)
            return resident;

        if (mesh.Resident is ResidentMesh stale && stale.Fits(mesh))
        {
            stale.Refill(mesh);
            return stale;
        }

        mesh.Resident?.Dispose();
        var made = new ResidentMesh(_graphics, mesh, _freed);
        mesh.Resident = made;
        return made;
    }

    /// <summary>The number of the view whose camera, lights and fog an effect was last given, and lit or not.</summary>
    private struct Given
    {
        public int Camera, Lights, Fog;
        public bool Lit;
    }

    /// <summary>A mesh in video memory.</summary>
    private sealed class ResidentMesh : IDisposable
    {
        private readonly Action _freed;
        private SpaceVertex[] _staging;

        public ResidentMesh(GraphicsDevice graphics, Mesh mesh, Action freed)
        {
            _freed = freed;
            _staging = new SpaceVertex[mesh.VertexCount];
            Vertices = new DynamicVertexBuffer(graphics, SpaceVertex.Layout, mesh.VertexCount, BufferUsage.WriteOnly);
            bool wide = mesh.VertexCount > ushort.MaxValue;
            Indices = new IndexBuffer(graphics, wide ? IndexElementSize.ThirtyTwoBits : IndexElementSize.SixteenBits, mesh.Indices.Length, BufferUsage.WriteOnly);
            if (wide)
                Indices.SetData(mesh.Indices);
            else
                Indices.SetData(Array.ConvertAll(mesh.Indices, index => (ushort)index));
            IndexCount = mesh.Indices.Length;
            Refill(mesh);
        }

        public DynamicVertexBuffer Vertices { get; }

        public IndexBuffer Indices { get; }

        public int Version { get; private set; }

        /// <summary>The bones that the effect weighs for each corner: 1 for a figure of rigid parts.</summary>
        public int WeightsPerVertex { get; private set; }

        private int IndexCount { get; }

        public bool Fits(Mesh mesh) => mesh.VertexCount == _staging.Length && mesh.Indices.Length == IndexCount;

        public void Refill(Mesh mesh)
        {
            for (int i = 0; i < _staging.Length; i++)
            {
                var color = mesh.Colors?[i] ?? Engine.Color.White;
                var weight = mesh.Weights?[i] ?? BoneWeight.Rigid(0);
                _staging[i] = new SpaceVertex(
                    mesh.Positions[i],
                    mesh.Normals[i],
                    mesh.Uvs[i],
                    Premultiplied(color),
                    mesh.LightMapUvs?[i] ?? mesh.Uvs[i],
                    (uint)(weight.Bone0 | (weight.Bone1 << 8) | (weight.Bone2 << 16) | (weight.Bone3 << 24)),
                    weight.Weights);
            }

            Vertices.SetData(_staging, 0, _staging.Length, SetDataOptions.Discard);
            Version = mesh.Version;
            WeightsPerVertex = BoneWeight.Needed(mesh.Weights);
        }

        public void Dispose()
        {
            Vertices.Dispose();
            Indices.Dispose();
            _staging = [];
            _freed();
        }

        private static uint Premultiplied(Engine.Color color)
        {
            float a = Math.Clamp(color.A, 0, 1);
            static uint Byte(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
            return Byte(color.R * a) | (Byte(color.G * a) << 8) | (Byte(color.B * a) << 16) | (Byte(a) << 24);
        }
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly record struct SpaceVertex(
        Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, Vector2 LightMapUv, uint Bones, Vector4 Weights)
    {
        public static readonly VertexDeclaration Layout = new(
            new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
            new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
            new VertexElement(24, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
            new VertexElement(32, VertexElementFormat.Color, VertexElementUsage.Color, 0),
            new VertexElement(36, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1),
            new VertexElement(44, VertexElementFormat.Byte4, VertexElementUsage.BlendIndices, 0),
            new VertexElement(48, VertexElementFormat.Vector4, VertexElementUsage.BlendWeight, 0));
    }
}
