using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Lays a texture of the window's size over the whole of the window's picture, a texel a pixel by the nearest texel,
/// with a program of its own that only reads the texel: no colour to multiply, no blending. A software driver shades
/// such a quad on its raster threads, each tile before the quads drawn over it, more cheaply than the sprites'
/// program, which multiplies each texel by the vertices' white: at about the cost of the clear that it spares. Its
/// corners are those of the window's picture, kept upside down, and of a target kept so as well (UpsideDownFrame).
/// It works behind MonoGame's back, as the upside-down frame does, and puts back what it changes of the state that
/// MonoGame keeps, its record of the texture's sampler among it. It draws from a vertex array object of its own that
/// holds no arrays, its corners being made from the vertex's number: the arrays that MonoGame leaves enabled point into
/// memory of its last draw, no longer held, which a driver or a call tracer free to read every enabled array would
/// read.
/// </summary>
internal sealed unsafe class TexelCopy : IDisposable
{
    private const int VertexShader = 0x8B31;
    private const int FragmentShader = 0x8B30;
    private const int CompileStatus = 0x8B81;
    private const int LinkStatus = 0x8B82;
    private const int CurrentProgram = 0x8B8D;
    private const int VertexArrayBinding = 0x85B5;
    private const int ActiveTexture = 0x84E0;
    private const int Texture0 = 0x84C0;
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Triangles = 0x0004;
    private const int Blend = 0x0BE2;
    private const int ScissorTest = 0x0C11;
    private const int DepthTest = 0x0B71;
    private const int StencilTest = 0x0B90;
    private const int CullFace = 0x0B44;
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int Nearest = 0x2600;

    // The corners in the sprites' order, two triangles (0 1 2, 0 2 3) from the top left, as texture places; rows are
    // kept from the bottom, as OpenGL keeps a texture's. The window's picture is kept upside down, and so is the
    // ground made for it: the corners go the other way up, as MonoGame's sprites do.
    private const string VertexSource = """
        #version 130
        out vec2 place;
        const vec2 corners[6] = vec2[6](
            vec2(0.0, 1.0), vec2(1.0, 1.0), vec2(1.0, 0.0), vec2(0.0, 1.0), vec2(1.0, 0.0), vec2(0.0, 0.0));
        void main()
        {
            place = corners[gl_VertexID];
            gl_Position = vec4(place.x * 2.0 - 1.0, 1.0 - place.y * 2.0, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 130
        uniform sampler2D picture;
        in vec2 place;
        void main()
        {
            gl_FragColor = texture(picture, place);
        }
        """;

    private static readonly int[] Switches = [Blend, ScissorTest, DepthTest, StencilTest, CullFace];

    // The sampler that MonoGame last set on a texture, which it sets again only for another: a texture read by the
    // nearest texel here and then drawn by MonoGame with the sampler recorded would keep the nearest texel.
    private const string RecordedSamplerField = "glLastSamplerState";

    private readonly GlCalls _gl;
    private readonly uint _program;
    private readonly uint _vertexArray;

    private TexelCopy(GlCalls gl, uint program, uint vertexArray) =>
        (_gl, _program, _vertexArray) = (gl, program, vertexArray);

    /// <summary>
    /// The copier, or null where OpenGL cannot build its program (it needs GLSL 1.30) or MonoGame's record of a texture's
    /// sampler cannot be had.
    /// </summary>
    public static TexelCopy? TryMake()
    {
        var recorded = typeof(Microsoft.Xna.Framework.Graphics.Texture).GetField(
            RecordedSamplerField, BindingFlags.NonPublic | BindingFlags.Instance);
        if (recorded?.FieldType != typeof(SamplerState) || GlCalls.TryLoad() is not { } gl)
            return null;

        int bound;
        gl.GetIntegerv(CurrentProgram, &bound);
        uint vertex = Compile(gl, VertexShader, VertexSource);
        uint fragment = Compile(gl, FragmentShader, FragmentSource);
        uint program = 0;
        if (vertex != 0 && fragment != 0)
        {
            program = gl.CreateProgram();
            gl.AttachShader(program, vertex);
            gl.AttachShader(program, fragment);
            gl.LinkProgram(program);
            int isLinked;
            gl.GetProgramiv(program, LinkStatus, &isLinked);
            if (isLinked == 0)
            {
                gl.DeleteProgram(program);
                program = 0;
            }
        }

        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (program == 0)
            return null;

        // The picture is read from the first unit, the one that it binds.
        gl.UseProgram(program);
        fixed (byte* name = "picture\0"u8)
            gl.Uniform1i(gl.GetUniformLocation(program, name), 0);
        gl.UseProgram((uint)bound);
        uint vertexArray;
        gl.GenVertexArrays(1, &vertexArray);
        return new TexelCopy(gl, program, vertexArray);
    }

    /// <summary>
    /// Lays the texture over the whole of the picture bound, the window's or one kept upside down as it is, which must
    /// be of its size. The texture reads its nearest texel until MonoGame next draws it, which then sets the sampler
    /// that it draws with, whichever it set before.
    /// </summary>
    public void Lay(Texture2D picture)
    {
        uint texture = BlueFirst.NameOf(picture);
        int program, unit, bound, vertexArray;
        _gl.GetIntegerv(CurrentProgram, &program);
        _gl.GetIntegerv(VertexArrayBinding, &vertexArray);
        _gl.GetIntegerv(ActiveTexture, &unit);
        _gl.ActiveTexture(Texture0);
        _gl.GetIntegerv(TextureBinding2D, &bound);
        Span<bool> wasOn = stackalloc bool[Switches.Length];
        for (int i = 0; i < Switches.Length; i++)
        {
            wasOn[i] = _gl.IsEnabled(Switches[i]) != 0;
            if (wasOn[i])
                _gl.Disable(Switches[i]);
        }

        _gl.UseProgram(_program);
        _gl.BindVertexArray(_vertexArray);

        _gl.BindTexture(Texture2D, texture);
        _gl.TexParameteri(Texture2D, TextureMinFilter, Nearest);
        _gl.TexParameteri(Texture2D, TextureMagFilter, Nearest);
        _gl.DrawArrays(Triangles, 0, 6);
        RecordedSampler(picture) = null;

        _gl.BindTexture(Texture2D, (uint)bound);
        _gl.BindVertexArray((uint)vertexArray);
        _gl.UseProgram((uint)program);
        for (int i = 0; i < Switches.Length; i++)
        {
            if (wasOn[i])
                _gl.Enable(Switches[i]);
        }

        _gl.ActiveTexture(unit);
    }

    // Read and written in place, as often as a picture is laid, where reflection would allocate.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = RecordedSamplerField)]
    private static extern ref SamplerState? RecordedSampler(Microsoft.Xna.Framework.Graphics.Texture texture);

    public void Dispose()
    {
        uint vertexArray = _vertexArray;
        _gl.DeleteVertexArrays(1, &vertexArray);
        _gl.DeleteProgram(_program);
    }

    private static uint Compile(GlCalls gl, int kind, string source)
    {
        uint shader = gl.CreateShader(kind);
        nint text = Marshal.StringToHGlobalAnsi(source);
        try
        {
            gl.ShaderSource(shader, 1, &text, null);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }

        gl.CompileShader(shader);
        int isCompiled;
        gl.GetShaderiv(shader, CompileStatus, &isCompiled);
        if (isCompiled != 0)
            return shader;

        gl.DeleteShader(shader);
        return 0;
    }
}
