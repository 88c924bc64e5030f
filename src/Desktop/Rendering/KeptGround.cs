using System.Runtime.InteropServices;
using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// The window's first quads of a picture, drawn off the screen, which later pictures that begin with the same quads
/// copy in place of drawing them. A copy between like buffers is a plain copy of memory, where drawing the quads again
/// costs a software driver every pixel that they cover. It works behind MonoGame's back: it binds what it needs and
/// puts back what was bound, so that the state MonoGame keeps stays true.
/// </summary>
internal sealed unsafe class KeptGround : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int ColorAttachment0 = 0x8CE0;
    private const int FramebufferComplete = 0x8CD5;
    private const int ScissorTest = 0x0C11;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int Rgba8 = 0x8058;
    private const int Renderbuffer = 0x8D41;
    private const int RenderbufferBinding = 0x8CA7;
    private const int Depth24Stencil8 = 0x88F0;
    private const int DepthStencilAttachment = 0x821A;
    private const int NumExtensions = 0x821D;
    private const int Extensions = 0x1F03;
    private const int FramebufferFlipY = 0x8BBB;
    private const string FlipYExtension = "GL_MESA_framebuffer_flip_y";

    // Laid out as the window's own buffer usually is, blue first, so that the copy need not reorder the channels.
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    private readonly Gl _gl;
    private uint _texture;
    private uint _framebuffer;
    private uint _depth;
    private (int Width, int Height) _size;
    private bool? _canFlip;

    private KeptGround(Gl gl) => _gl = gl;

    /// <summary>The quads that the copy holds, or none.</summary>
    public Engine.DrawnPicture Holds { get; } = new();

    /// <summary>A kept ground, or null where OpenGL cannot copy between framebuffers.</summary>
    public static KeptGround? TryMake() => Gl.TryLoad() is { } gl ? new KeptGround(gl) : null;

    /// <summary>Whether the copy is of the window's size, and drawing goes to the window.</summary>
    public bool Suits(int width, int height) => _size == (width, height) && IsWindowBound();

    /// <summary>
    /// Sends what is drawn from now on to the copy, made the window's size, until <see cref="End"/>; false if drawing
    /// does not go to the window, or the driver cannot draw into such a copy.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (!IsWindowBound() || (_size != (width, height) && !Make(width, height)))
            return false;

        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the window.</summary>
    public void End() => _gl.BindFramebuffer(Framebuffer, 0);

    /// <summary>Copies the kept quads' picture over the whole of the window's.</summary>
    public void CopyOut()
    {
        bool isScissored = _gl.IsEnabled(ScissorTest) != 0;
        if (isScissored)
            _gl.Disable(ScissorTest);

        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        var (width, height) = _size;
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        _gl.BindFramebuffer(ReadFramebuffer, 0);
        if (isScissored)
            _gl.Enable(ScissorTest);
    }

    public void Dispose() => Free();

    private bool IsWindowBound()
    {
        int bound;
        _gl.GetIntegerv(DrawFramebufferBinding, &bound);
        return bound == 0;
    }

    private bool Make(int width, int height)
    {
        Free();
        Holds.Forget();

        // The window's buffer is kept upside down in memory, where a framebuffer of ours is not, so that the driver
        // works out the same quad's pixels along other lines and may end a few of them a level apart: the copy is kept
        // upside down as well, which not every driver can do.
        _canFlip ??= HasExtension(FlipYExtension);
        if (_canFlip != true)
            return false;

        int bound;
        _gl.GetIntegerv(TextureBinding2D, &bound);
        uint texture;
        _gl.GenTextures(1, &texture);
        _gl.BindTexture(Texture2D, texture);
        _gl.TexImage2D(Texture2D, 0, Rgba8, width, height, 0, Bgra, UnsignedByte, null);
        _gl.BindTexture(Texture2D, (uint)bound);

        // Unused, but a driver may draw by another path into a framebuffer without one, to other last bits.
        int boundDepth;
        _gl.GetIntegerv(RenderbufferBinding, &boundDepth);
        uint depth;
        _gl.GenRenderbuffers(1, &depth);
        _gl.BindRenderbuffer(Renderbuffer, depth);
        _gl.RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        _gl.BindRenderbuffer(Renderbuffer, (uint)boundDepth);
        uint framebuffer;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        _gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        _gl.FramebufferParameteri(Framebuffer, FramebufferFlipY, 1);
        bool isComplete = _gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        (_texture, _depth, _framebuffer, _size) = (texture, depth, framebuffer, (width, height));
        End();
        if (!isComplete)
            Free();

        return isComplete;
    }

    private bool HasExtension(string name)
    {
        int count;
        _gl.GetIntegerv(NumExtensions, &count);
        for (int i = 0; i < count; i++)
        {
            if (Marshal.PtrToStringAnsi((nint)_gl.GetStringi(Extensions, (uint)i)) == name)
                return true;
        }

        return false;
    }

    private void Free()
    {
        if (_framebuffer != 0)
        {
            uint framebuffer = _framebuffer;
            _gl.DeleteFramebuffers(1, &framebuffer);
        }

        if (_depth != 0)
        {
            uint depth = _depth;
            _gl.DeleteRenderbuffers(1, &depth);
        }

        if (_texture != 0)
        {
            uint texture = _texture;
            _gl.DeleteTextures(1, &texture);
        }

        (_texture, _depth, _framebuffer, _size) = (0, 0, 0, default);
    }

    /// <summary>The few OpenGL calls that MonoGame does not make for us.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int, byte> IsEnabled;
        public delegate* unmanaged<int, void> Enable;
        public delegate* unmanaged<int, void> Disable;
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<int, uint, void> BindFramebuffer;
        public delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<int, int> CheckFramebufferStatus;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<int, uint, void> BindRenderbuffer;
        public delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, int, int, void> FramebufferParameteri;
        public delegate* unmanaged<int, uint, byte*> GetStringi;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

        public static Gl? TryLoad()
        {
            var gl = new Gl
            {
                GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv"),
                IsEnabled = (delegate* unmanaged<int, byte>)Sdl.GetGlFunction("glIsEnabled"),
                Enable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glEnable"),
                Disable = (delegate* unmanaged<int, void>)Sdl.GetGlFunction("glDisable"),
                GenTextures = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindTexture"),
                TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
                    Sdl.GetGlFunction("glTexImage2D"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindFramebuffer"),
                FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)
                    Sdl.GetGlFunction("glFramebufferTexture2D"),
                CheckFramebufferStatus = (delegate* unmanaged<int, int>)Sdl.GetGlFunction("glCheckFramebufferStatus"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)
                    Sdl.GetGlFunction("glRenderbufferStorage"),
                FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)
                    Sdl.GetGlFunction("glFramebufferRenderbuffer"),
                FramebufferParameteri = (delegate* unmanaged<int, int, int, void>)
                    Sdl.GetGlFunction("glFramebufferParameteri"),
                GetStringi = (delegate* unmanaged<int, uint, byte*>)Sdl.GetGlFunction("glGetStringi"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)
                    Sdl.GetGlFunction("glBlitFramebuffer"),
            };
            return gl.GetIntegerv == null || gl.IsEnabled == null || gl.Enable == null || gl.Disable == null
                || gl.GenTextures == null || gl.DeleteTextures == null || gl.BindTexture == null
                || gl.TexImage2D == null || gl.GenFramebuffers == null || gl.DeleteFramebuffers == null
                || gl.BindFramebuffer == null || gl.FramebufferTexture2D == null
                || gl.CheckFramebufferStatus == null || gl.BlitFramebuffer == null || gl.GenRenderbuffers == null
                || gl.DeleteRenderbuffers == null || gl.BindRenderbuffer == null || gl.RenderbufferStorage == null
                || gl.FramebufferRenderbuffer == null || gl.FramebufferParameteri == null || gl.GetStringi == null
                ? null
                : gl;
        }
    }
}
