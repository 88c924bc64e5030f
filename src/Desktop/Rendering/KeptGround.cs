using System.Runtime.InteropServices;
using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// The still quads of a picture (<see cref="Engine.StillQuads"/>), drawn off the screen, which later pictures copy
/// under the quads that move in place of drawing them again. A copy between like buffers is a plain copy of memory,
/// where drawing the quads again costs a software driver every pixel that they cover. It works behind MonoGame's
/// back: it binds what it needs and puts back what was bound, so that the state MonoGame keeps stays true.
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
    private const int Rgba = 0x1908;
    private const string CopyImageExtension = "GL_ARB_copy_image";
    private const int NoError = 0;
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int NumExtensions = 0x821D;
    private const int Extensions = 0x1F03;
    private const int FramebufferFlipY = 0x8BBB;
    private const string FlipYExtension = "GL_MESA_framebuffer_flip_y";

    // Laid out as the window's own buffer usually is, blue first, so that the copy need not reorder the channels.
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    private readonly Gl _gl;
    private readonly bool _isUpsideDown;
    private Buffer _ground;
    private Buffer _picture;
    private uint _into;
    private bool? _canFlip;
    private bool? _canCopyImage;

    private KeptGround(Gl gl, bool isUpsideDown) => (_gl, _isUpsideDown) = (gl, isUpsideDown);

    /// <summary>
    /// A kept ground, or null where OpenGL cannot copy between framebuffers. The window's buffer is kept upside down
    /// in memory, and copies made for it are kept so too; a hidden window's target is not.
    /// </summary>
    public static KeptGround? TryMake(bool isUpsideDown) =>
        Gl.TryLoad() is { } gl ? new KeptGround(gl, isUpsideDown) : null;

    /// <summary>
    /// Sends what is drawn from now on to the ground, made the window's size, until <see cref="End"/>; false if the
    /// driver cannot draw into such a copy.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (_ground.Size != (width, height) && !Make(ref _ground, width, height))
            return false;

        _into = DrawBinding();
        _gl.BindFramebuffer(Framebuffer, _ground.Framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the picture that it went to before <see cref="Begin"/>.</summary>
    public void End() => _gl.BindFramebuffer(Framebuffer, _into);

    /// <summary>
    /// Copies the ground over the whole of the picture that drawing goes to: the window's own picture, or the texture
    /// named, which is laid out as a hidden window's target is (<see cref="BlueFirst.Lay"/>).
    /// </summary>
    /// <remarks>
    /// A software driver copies between textures a row of memory at a time, where its framebuffer blit draws a quad
    /// over the whole screen on its raster threads: about the cost of a layer of opaque pictures.
    /// </remarks>
    public void CopyOut(uint texture = 0)
    {
        if (texture == 0 && _picture.Framebuffer != 0 && DrawBinding() == _picture.Framebuffer)
            texture = _picture.Texture;

        _canCopyImage ??= _gl.CopyImageSubData != null && HasExtension(CopyImageExtension);
        if (texture == 0 || _canCopyImage != true)
        {
            Copy(_ground);
            return;
        }

        var (width, height) = _ground.Size;
        while (_gl.GetError() != NoError)
        {
        }

        _gl.CopyImageSubData(_ground.Texture, Texture2D, 0, 0, 0, 0, texture, Texture2D, 0, 0, 0, 0, width, height, 1);

        // A driver that refuses it, for textures it takes for incomplete or unlike, copies nothing: then by the blit.
        if (_gl.GetError() != NoError)
        {
            _canCopyImage = false;
            Copy(_ground);
        }
    }

    /// <summary>Frees the ground's memory, for a picture that keeps nothing.</summary>
    public void LetGo() => Free(ref _ground);

    /// <summary>
    /// Sends what is drawn from now on, the ground's copy too, to a picture of the window's size until
    /// <see cref="EndPicture"/>; false, drawing going to the window itself, where drawing does not go to the window or
    /// the driver cannot draw into such a picture.
    /// </summary>
    public bool BeginPicture(int width, int height)
    {
        if (DrawBinding() != 0 || (_picture.Size != (width, height) && !Make(ref _picture, width, height)))
            return false;

        _gl.BindFramebuffer(Framebuffer, _picture.Framebuffer);
        return true;
    }

    /// <summary>Copies the picture to the window and sends drawing back to it.</summary>
    public void EndPicture()
    {
        _gl.BindFramebuffer(Framebuffer, 0);
        Copy(_picture);
    }

    public void Dispose()
    {
        Free(ref _ground);
        Free(ref _picture);
    }

    private void Copy(in Buffer buffer)
    {
        bool isScissored = _gl.IsEnabled(ScissorTest) != 0;
        if (isScissored)
            _gl.Disable(ScissorTest);

        uint into = DrawBinding();
        _gl.BindFramebuffer(ReadFramebuffer, buffer.Framebuffer);
        var (width, height) = buffer.Size;
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        _gl.BindFramebuffer(ReadFramebuffer, into);
        if (isScissored)
            _gl.Enable(ScissorTest);
    }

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
        _canFlip ??= !_isUpsideDown || HasExtension(FlipYExtension);
        if (_canFlip != true)
            return false;

        uint bound = DrawBinding();
        int boundTexture;
        _gl.GetIntegerv(TextureBinding2D, &boundTexture);
        uint texture;
        _gl.GenTextures(1, &texture);
        _gl.BindTexture(Texture2D, texture);
        // As the buffer that it is copied to: the window's picture, or a hidden window's target, laid out elsewhere.
        _gl.TexImage2D(Texture2D, 0, _isUpsideDown ? Rgba8 : Rgba, width, height, 0, Bgra, UnsignedByte, null);

        // Without levels below it, a texture is complete only when not filtered between them; else nothing copies it.
        _gl.TexParameteri(Texture2D, TextureMinFilter, Nearest);
        _gl.TexParameteri(Texture2D, TextureMagFilter, Nearest);
        _gl.BindTexture(Texture2D, (uint)boundTexture);

        // No depth buffer: the quads never read one, and a software driver fills upright quads by a faster path into
        // a framebuffer without it.
        uint framebuffer;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        if (_isUpsideDown)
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
        public delegate* unmanaged<int> GetError;
        public delegate* unmanaged<int, int, int, void> TexParameteri;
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
        public delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>
            CopyImageSubData;

        public static Gl? TryLoad()
        {
            var gl = new Gl
            {
                GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv"),
                GetError = (delegate* unmanaged<int>)Sdl.GetGlFunction("glGetError"),
                TexParameteri = (delegate* unmanaged<int, int, int, void>)Sdl.GetGlFunction("glTexParameteri"),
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
                CopyImageSubData =
                    (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)
                    Sdl.GetGlFunction("glCopyImageSubData"),
            };
            return gl.GetIntegerv == null || gl.GetError == null || gl.TexParameteri == null || gl.IsEnabled == null
                || gl.Enable == null || gl.Disable == null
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
