/*
 * Holds OpenGL entry points as raw function pointers, so that rendering code can call the driver
 * without a marshalling layer. TryLoad asks SDL for each address and returns the table only when
 * it is complete, so holders such as BlueFirst call through it without null checks. The calls act
 * on the context current on the calling thread and on state that MonoGame also uses, so a caller
 * must put back what it changes, as BlueFirst does with the texture binding.
 */
using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// The OpenGL functions that the renderer calls behind MonoGame's back (the kept ground, the blue-first layout, the
/// texel copy), looked up once in the driver that the window loaded.
/// </summary>
internal sealed unsafe class GlCalls
{
    /// <summary>
    /// Writes through the pointer, which needs room for as many ints as the queried state has; a
    /// texture binding is one. Naming no calling convention, here and below, means the platform's
    /// default, which is the one OpenGL uses.
    /// </summary>
    public delegate* unmanaged<int, int*, void> GetIntegerv;
    public delegate* unmanaged<int, int, int, void> TexParameteri;
    /// <summary>
    /// Binds on the active texture unit only, so the binding read before and the one put back must
    /// belong to the same unit.
    /// </summary>
    public delegate* unmanaged<int, uint, void> BindTexture;
    /// <summary>
    /// Takes a count and room for that many names; the delete calls take the same pair.
    /// </summary>
    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    /// <summary>
    /// Name 0 is the window's own framebuffer.
    /// </summary>
    public delegate* unmanaged<int, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    /// <summary>
    /// Returns a status code, not a boolean: an incomplete framebuffer gives a nonzero number too,
    /// so compare with the complete status 0x8CD5.
    /// </summary>
    public delegate* unmanaged<int, int> CheckFramebufferStatus;
    /// <summary>
    /// Core only since OpenGL 4.3. As TryLoad asks for the full set, a driver without it gets no
    /// table at all, and BlueFirst.TryMake then returns null.
    /// </summary>
    public delegate* unmanaged<int, int, int, void> FramebufferParameteri;
    /// <summary>
    /// Gets one string of an indexed list, such as the extensions. The zero-ended text belongs to
    /// the driver and must not be freed.
    /// </summary>
    public delegate* unmanaged<int, uint, byte*> GetStringi;
    /// <summary>
    /// OpenGL's boolean is one byte, kept as a byte because these pointers do no marshalling;
    /// compare it with 0. Read it before Enable or Disable to know what to put back.
    /// </summary>
    public delegate* unmanaged<int, byte> IsEnabled;
    public delegate* unmanaged<int, void> Enable;
    public delegate* unmanaged<int, void> Disable;
    /// <summary>
    /// Takes 0x84C0 plus the unit's number, so unit 1 is 0x84C1, not the bare 1.
    /// </summary>
    public delegate* unmanaged<int, void> ActiveTexture;
    public delegate* unmanaged<int, int, int, void> DrawArrays;
    public delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    /// <summary>
    /// A core profile refuses to draw with no vertex array bound, even when the shader reads no
    /// attributes.
    /// </summary>
    public delegate* unmanaged<uint, void> BindVertexArray;
    public delegate* unmanaged<int, uint> CreateShader;
    /// <summary>
    /// Takes the number of strings, an array of pointers to them and an array of their lengths;
    /// null lengths mean that each string ends in a zero byte.
    /// </summary>
    public delegate* unmanaged<uint, int, nint*, int*, void> ShaderSource;
    public delegate* unmanaged<uint, void> CompileShader;
    /// <summary>
    /// Compiling reports nothing by itself, so a failure shows only when the compile status is
    /// asked for here; GetProgramiv does the same for linking.
    /// </summary>
    public delegate* unmanaged<uint, int, int*, void> GetShaderiv;
    /// <summary>
    /// A shader still attached to a program is only marked, and goes when the program lets go of
    /// it, so this may follow directly after linking.
    /// </summary>
    public delegate* unmanaged<uint, void> DeleteShader;
    public delegate* unmanaged<uint> CreateProgram;
    public delegate* unmanaged<uint, uint, void> AttachShader;
    public delegate* unmanaged<uint, void> LinkProgram;
    public delegate* unmanaged<uint, int, int*, void> GetProgramiv;
    public delegate* unmanaged<uint, void> DeleteProgram;
    public delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// Takes a zero-ended name and returns -1 for a uniform that the linked program does not use;
    /// Uniform1i silently ignores that location.
    /// </summary>
    public delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// Sets the value in the program in use, so UseProgram must come first.
    /// </summary>
    public delegate* unmanaged<int, int, void> Uniform1i;
    /// <summary>
    /// The arguments are target, level, stored format, width, height, border, then the format, type
    /// and address of the pixels. A null address allocates storage with undefined contents, as
    /// BlueFirst.Lay does.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    /// <summary>
    /// Here the third and fourth numbers are the left and top offsets, within storage that must
    /// already exist. The pixels are read before the call returns, which lets BlueFirst.Send refill
    /// one staging array for each band.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;

    /// <summary>The functions, or null where the driver lacks one of them. A window must have been opened.</summary>
    public static GlCalls? TryLoad()
    {
        // Each cast must repeat its field's signature and fit the C function, as nothing checks
        // the arguments at run time: a wrong one corrupts the call rather than failing cleanly.
        var gl = new GlCalls
        {
            GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv"),
            TexParameteri = (delegate* unmanaged<int, int, int, void>)Sdl.GetGlFunction("glTexParameteri"),
            BindTexture = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindTexture"),
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenFramebuffers"),
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteFramebuffers"),
            BindFramebuffer = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindFramebuffer"),
            FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)
                Sdl.GetGlFunction("glFramebufferTexture2D"),
            CheckFramebufferStatus = (delegate* unmanaged<int, int>)Sdl.GetGlFunction("glCheckFramebufferStatus"),
            FramebufferParameteri = (delegate* unmanaged<int, int, int, void>)
                Sdl.GetGlFunction("glFramebufferParameteri"),
            GetStringi = (delegate* unmanaged<int, uint, byte*>)Sdl.GetGlFunction("glGetStringi"),
            IsEnabled = (delegate* unmanaged<int, byte>)Sdl.GetGlFunction("glIsEnabled"),
            Enable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glEnable"),
            Disable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glDisable"),
            ActiveTexture = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glActiveTexture"),
            DrawArrays = (delegate* unmanaged<int, int, int, void>)Sdl.GetGlFunction("glDrawArrays"),
            GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenVertexArrays"),
            DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteVertexArrays"),
            BindVertexArray = (delegate* unmanaged<uint, void>)Sdl.GetGlFunction("glBindVertexArray"),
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
            TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
                Sdl.GetGlFunction("glTexImage2D"),
            TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
                Sdl.GetGlFunction("glTexSubImage2D"),
        };
        // Names each field above. A function added to the class needs its field, its lookup and
        // its test here; without the test, a driver that lacks it would give a table whose null
        // pointer crashes the process at the first call.
        return gl.GetIntegerv == null || gl.TexParameteri == null || gl.BindTexture == null
            || gl.GenFramebuffers == null || gl.DeleteFramebuffers == null || gl.BindFramebuffer == null
            || gl.FramebufferTexture2D == null || gl.CheckFramebufferStatus == null || gl.FramebufferParameteri == null
            || gl.GetStringi == null || gl.IsEnabled == null || gl.Enable == null || gl.Disable == null
            || gl.ActiveTexture == null || gl.DrawArrays == null || gl.GenVertexArrays == null
            || gl.DeleteVertexArrays == null || gl.BindVertexArray == null || gl.CreateShader == null
            || gl.ShaderSource == null || gl.CompileShader == null || gl.GetShaderiv == null || gl.DeleteShader == null
            || gl.CreateProgram == null || gl.AttachShader == null || gl.LinkProgram == null || gl.GetProgramiv == null
            || gl.DeleteProgram == null || gl.UseProgram == null || gl.GetUniformLocation == null
            || gl.Uniform1i == null || gl.TexImage2D == null || gl.TexSubImage2D == null
            ? null
            : gl;
    }
}
