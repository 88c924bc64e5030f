using System.Runtime.InteropServices;
using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// Lays a texture of the window's size over the whole of the window's picture, a texel a pixel by the nearest texel,
/// with a program of its own that only reads the texel: no colour to multiply, no blending. A software driver shades
/// such a quad on its raster threads, each tile before the quads drawn over it, more cheaply than the sprites'
/// program, which multiplies each texel by the vertices' white. Into a target the right way up it fills either as a
/// copy of rows, which it cannot do into the window's picture, kept upside down; so this lays the window's ground alone.
/// It works behind MonoGame's back, as the kept ground does, and puts back what it changes of the state that MonoGame
/// keeps.
/// </summary>
internal sealed unsafe class TexelCopy : IDisposable
{
    private const int VertexShader = 0x8B31;
    private const int FragmentShader = 0x8B30;
    private const int CompileStatus = 0x8B81;
    private const int LinkStatus = 0x8B82;
    private const int CurrentProgram = 0x8B8D;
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

    private readonly Gl _gl;
    private readonly uint _program;

    private TexelCopy(Gl gl, uint program) => (_gl, _program) = (gl, program);

    /// <summary>The copier, or null where OpenGL cannot build its program (it needs GLSL 1.30).</summary>
    public static TexelCopy? TryMake()
    {
        if (Gl.TryLoad() is not { } gl)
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
        return new TexelCopy(gl, program);
    }

    /// <summary>
    /// Lays the texture over the whole of the window's picture, which must be of its size; the texture must read its
    /// nearest texel.
    /// </summary>
    public void Lay(uint texture)
    {
        int program, unit, bound;
        _gl.GetIntegerv(CurrentProgram, &program);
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

        _gl.BindTexture(Texture2D, texture);
        _gl.DrawArrays(Triangles, 0, 6);

        _gl.BindTexture(Texture2D, (uint)bound);
        _gl.UseProgram((uint)program);
        for (int i = 0; i < Switches.Length; i++)
        {
            if (wasOn[i])
                _gl.Enable(Switches[i]);
        }

        _gl.ActiveTexture(unit);
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    private static uint Compile(Gl gl, int kind, string source)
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

    private sealed class Gl
    {
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int, byte> IsEnabled;
        public delegate* unmanaged<int, void> Enable;
        public delegate* unmanaged<int, void> Disable;
        public delegate* unmanaged<int, void> ActiveTexture;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, void> DrawArrays;
        public delegate* unmanaged<int, uint> CreateShader;
        public delegate* unmanaged<uint, int, nint*, int*, void> ShaderSource;
        public delegate* unmanaged<uint, void> CompileShader;
        public delegate* unmanaged<uint, int, int*, void> GetShaderiv;
        public delegate* unmanaged<uint, void> DeleteShader;
        public delegate* unmanaged<uint> CreateProgram;
        public delegate* unmanaged<uint, uint, void> AttachShader;
        public delegate* unmanaged<uint, void> LinkProgram;
        public delegate* unmanaged<uint, int, int*, void> GetProgramiv;
        public delegate* unmanaged<uint, void> DeleteProgram;
        public delegate* unmanaged<uint, void> UseProgram;
        public delegate* unmanaged<uint, byte*, int> GetUniformLocation;
        public delegate* unmanaged<int, int, void> Uniform1i;

        public static Gl? TryLoad()
        {
            var gl = new Gl
            {
                GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv"),
                IsEnabled = (delegate* unmanaged<int, byte>)Sdl.GetGlFunction("glIsEnabled"),
                Enable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glEnable"),
                Disable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glDisable"),
                ActiveTexture = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glActiveTexture"),
                BindTexture = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindTexture"),
                DrawArrays = (delegate* unmanaged<int, int, int, void>)Sdl.GetGlFunction("glDrawArrays"),
                CreateShader = (delegate* unmanaged<int, uint>)Sdl.GetGlFunction("glCreateShader"),
                ShaderSource = (delegate* unmanaged<uint, int, nint*, int*, void>)Sdl.GetGlFunction("glShaderSource"),
                CompileShader = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glCompileShader"),
                GetShaderiv = (delegate* unmanaged<uint, int, int*, void>)Sdl.GetGlFunction("glGetShaderiv"),
                DeleteShader = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glDeleteShader"),
                CreateProgram = (delegate* unmanaged<uint>)Sdl.GetGlFunction("glCreateProgram"),
                AttachShader = (delegate* unmanaged<uint, uint, void>)Sdl.GetGlFunction("glAttachShader"),
                LinkProgram = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glLinkProgram"),
                GetProgramiv = (delegate* unmanaged<uint, int, int*, void>)Sdl.GetGlFunction("glGetProgramiv"),
                DeleteProgram = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glDeleteProgram"),
                UseProgram = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glUseProgram"),
                GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Sdl.GetGlFunction("glGetUniformLocation"),
                Uniform1i = (delegate* unmanaged<int, int, void>)Sdl.GetGlFunction("glUniform1i"),
            };
            return gl.GetIntegerv == null || gl.IsEnabled == null || gl.Enable == null || gl.Disable == null
                || gl.ActiveTexture == null || gl.BindTexture == null || gl.DrawArrays == null
                || gl.CreateShader == null || gl.ShaderSource == null || gl.CompileShader == null
                || gl.GetShaderiv == null || gl.DeleteShader == null || gl.CreateProgram == null
                || gl.AttachShader == null || gl.LinkProgram == null || gl.GetProgramiv == null
                || gl.DeleteProgram == null || gl.UseProgram == null || gl.GetUniformLocation == null
                || gl.Uniform1i == null
                ? null
                : gl;
        }
    }
}
