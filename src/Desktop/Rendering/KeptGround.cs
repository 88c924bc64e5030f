using System.Runtime.InteropServices;
using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// The window's first quads of a picture, drawn off the screen, which later pictures that begin with the same quads
/// copy in place of drawing them. A copy between like buffers is a plain copy of memory, where drawing the quads again
/// costs a software driver every pixel that they cover. It works behind MonoGame's back: it binds what it needs and
/// puts back what was bound, so that the state MonoGame keeps stays true.
/// <para>
/// It also holds the picture itself while it is drawn (<see cref="BeginPicture"/>): a buffer without depth, blue first,
/// copied to the window when the picture is complete. The window keeps a depth buffer for the 3D views, and a software
/// driver fills upright quads by its fast path only where none is bound; the copy costs a plain copy of memory.
/// </para>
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
    private const int NumExtensions = 0x821D;
    private const int Extensions = 0x1F03;
    private const int FramebufferFlipY = 0x8BBB;
    private const string FlipYExtension = "GL_MESA_framebuffer_flip_y";

    // Laid out as the window's own buffer usually is, blue first, so that the copy need not reorder the channels.
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    private readonly Gl _gl;
    private Buffer _ground;
    private Buffer _picture;
    private bool _isInPicture;
    private bool? _canFlip;

    private KeptGround(Gl gl) => _gl = gl;

    /// <summary>The quads that the copy holds, or none.</summary>
    public Engine.DrawnPicture Holds { get; } = new();

    /// <summary>A kept ground, or null where OpenGL cannot copy between framebuffers.</summary>
    public static KeptGround? TryMake() => Gl.TryLoad() is { } gl ? new KeptGround(gl) : null;

    /// <summary>Whether the copy is of the window's size, and drawing goes to the window's picture.</summary>
    public bool Suits(int width, int height) => _ground.Size == (width, height) && IsPictureBound();

    /// <summary>
    /// Sends what is drawn from now on to the copy, made the window's size, until <see cref="End"/>; false if drawing
    /// does not go to the window's picture, or the driver cannot draw into such a copy.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (!IsPictureBound())
            return false;

        if (_ground.Size != (width, height))
        {
            Holds.Forget();
            if (!Make(ref _ground, width, height))
                return false;
        }

        _gl.BindFramebuffer(Framebuffer, _ground.Framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the window's picture.</summary>
    public void End() => _gl.BindFramebuffer(Framebuffer, PictureFramebuffer);

    /// <summary>Copies the kept quads' picture over the whole of the window's.</summary>
    public void CopyOut() => Copy(_ground);

    /// <summary>
    /// Sends what is drawn from now on, the ground's copy too, to a picture of the window's size until
    /// <see cref="EndPicture"/>; false, drawing going to the window itself, where drawing does not go to the window or
    /// the driver cannot draw into such a picture.
    /// </summary>
    public bool BeginPicture(int width, int height)
    {
        if (!IsWindowBound() || (_picture.Size != (width, height) && !Make(ref _picture, width, height)))
            return false;

        _gl.BindFramebuffer(Framebuffer, _picture.Framebuffer);
        _isInPicture = true;
        return true;
    }

    /// <summary>Copies the picture to the window and sends drawing back to it.</summary>
    public void EndPicture()
    {
        _isInPicture = false;
        _gl.BindFramebuffer(Framebuffer, 0);
        Copy(_picture);
    }

    public void Dispose()
    {
        Free(ref _ground);
        Free(ref _picture);
    }

    private uint PictureFramebuffer => _isInPicture ? _picture.Framebuffer : 0;

    private void Copy(in Buffer buffer)
    {
        bool isScissored = _gl.IsEnabled(ScissorTest) != 0;
        if (isScissored)
            _gl.Disable(ScissorTest);

        _gl.BindFramebuffer(ReadFramebuffer, buffer.Framebuffer);
        var (width, height) = buffer.Size;
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        _gl.BindFramebuffer(ReadFramebuffer, 0);
        if (isScissored)
            _gl.Enable(ScissorTest);
    }

    private bool IsWindowBound() => DrawBinding() == 0;

    private bool IsPictureBound() => DrawBinding() == PictureFramebuffer;

    private uint DrawBinding()
    {
        int bound;
        _gl.GetIntegerv(DrawFramebufferBinding, &bound);
        return (uint)bound;
    }

    private bool Make(ref Buffer buffer, int width, int height)
    {
        Free(ref buffer);

        // The window's buffer is kept upside down in memory, where a framebuffer of ours is not, so that the driver
        // works out the same quad's pixels along other lines and may end a few of them a level apart: the copies are
        // kept upside down as well, which not every driver can do.
        _canFlip ??= HasExtension(FlipYExtension);
        if (_canFlip != true)
            return false;

        uint bound = DrawBinding();
        int boundTexture;
        _gl.GetIntegerv(TextureBinding2D, &boundTexture);
        uint texture;
        _gl.GenTextures(1, &texture);
        _gl.BindTexture(Texture2D, texture);
        _gl.TexImage2D(Texture2D, 0, Rgba8, width, height, 0, Bgra, UnsignedByte, null);
        _gl.BindTexture(Texture2D, (uint)boundTexture);

        // No depth buffer: the quads never read one, and a software driver fills upright quads by a faster path into
        // a framebuffer without it.
        uint framebuffer;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        _gl.FramebufferParameteri(Framebuffer, FramebufferFlipY, 1);
        bool isComplete = _gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        buffer = new Buffer(texture, framebuffer, (width, height));
        _gl.BindFramebuffer(Framebuffer, bound);
        if (!isComplete)
            Free(ref buffer);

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

    private void Free(ref Buffer buffer)
    {
        if (buffer.Framebuffer != 0)
        {
            uint framebuffer = buffer.Framebuffer;
            _gl.DeleteFramebuffers(1, &framebuffer);
        }

        if (buffer.Texture != 0)
        {
            uint texture = buffer.Texture;
            _gl.DeleteTextures(1, &texture);
        }

        buffer = default;
    }

    /// <summary>A colour texture of ours and the framebuffer that draws into it.</summary>
    private readonly record struct Buffer(uint Texture, uint Framebuffer, (int Width, int Height) Size);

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
                || gl.CheckFramebufferStatus == null || gl.BlitFramebuffer == null || gl.FramebufferParameteri == null
                || gl.GetStringi == null
                ? null
                : gl;
        }
    }
}
