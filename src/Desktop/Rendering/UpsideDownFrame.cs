using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Draws into a texture of the renderer's, of the window's size, through a framebuffer of its own that keeps it upside
/// down in memory, as the window's picture is, so that the driver draws every quad there as it draws it into the
/// window: the ground of still quads (<see cref="Engine.StillQuads"/>) that later pictures lay as one opaque quad under
/// the quads that move, and a hidden window's pictures. It works behind MonoGame's back: it binds what it needs and puts
/// back what was bound, so that the state MonoGame keeps stays true; MonoGame, which takes the window's picture to be
/// bound, draws as it does into the window.
/// </summary>
internal sealed unsafe class UpsideDownFrame : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Framebuffer = 0x8D40;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int ColorAttachment0 = 0x8CE0;
    private const int FramebufferComplete = 0x8CD5;
    private const int Nearest = 0x2600;
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int NumExtensions = 0x821D;
    private const int Extensions = 0x1F03;
    private const int FramebufferFlipY = 0x8BBB;
    private const string FlipYExtension = "GL_MESA_framebuffer_flip_y";

    private readonly GlCalls _gl;
    private Buffer _frame;
    private (int Width, int Height) _refused;
    private uint _into;
    private bool? _canFlip;

    private UpsideDownFrame(GlCalls gl) => _gl = gl;

    /// <summary>A frame, or null where OpenGL cannot draw into framebuffers of ours.</summary>
    public static UpsideDownFrame? TryMake() => GlCalls.TryLoad() is { } gl ? new UpsideDownFrame(gl) : null;

    /// <summary>
    /// Whether a texture of this size can be drawn into: false once the driver has refused to draw into one, until the
    /// size changes, so that a refused frame is not made again in every picture.
    /// </summary>
    public bool CanKeep(int width, int height) => _refused != (width, height);

    /// <summary>
    /// Sends what is drawn from now on to the texture named, of the window's size and laid out blue first, until
    /// <see cref="End"/>; false if the driver cannot draw into it. A texture let go must be let go here first
    /// (<see cref="LetGo"/>): its name may come again.
    /// </summary>
    public bool Begin(uint texture, int width, int height)
    {
        bool isMade = _frame.Texture == texture && _frame.Size == (width, height);
        if (!isMade && !Make(ref _frame, texture, width, height))
        {
            _refused = (width, height);
            return false;
        }

        _into = DrawBinding();
        _gl.BindFramebuffer(Framebuffer, _frame.Framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the picture that it went to before <see cref="Begin"/>.</summary>
    public void End() => _gl.BindFramebuffer(Framebuffer, _into);

    /// <summary>Lets the framebuffer go that draws into the texture, before the texture goes.</summary>
    public void LetGo() => Free(ref _frame);

    public void Dispose() => Free(ref _frame);

    private uint DrawBinding()
    {
        int bound;
        _gl.GetIntegerv(DrawFramebufferBinding, &bound);
        return (uint)bound;
    }

    private bool Make(ref Buffer buffer, uint texture, int width, int height)
    {
        Free(ref buffer);

        // The window's picture is kept upside down in memory, where a framebuffer of ours is not, so that the driver
        // works out the same quad's pixels along other lines and ends some of them a level or a few apart: the frame
        // is kept upside down as well, which not every driver can do.
        _canFlip ??= HasExtension(FlipYExtension);
        if (_canFlip != true)
            return false;

        // Drawn a texel a pixel, and without levels below it.
        int boundTexture;
        _gl.GetIntegerv(TextureBinding2D, &boundTexture);
        _gl.BindTexture(Texture2D, texture);
        _gl.TexParameteri(Texture2D, TextureMinFilter, Nearest);
        _gl.TexParameteri(Texture2D, TextureMagFilter, Nearest);
        _gl.BindTexture(Texture2D, (uint)boundTexture);

        // No depth buffer: the quads never read one, and a software driver fills upright quads by a faster path into
        // a framebuffer without it.
        uint bound = DrawBinding();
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

        buffer = default;
    }

    /// <summary>A colour texture, the renderer's, and the framebuffer of ours that draws into it.</summary>
    private readonly record struct Buffer(uint Texture, uint Framebuffer, (int Width, int Height) Size);
}
