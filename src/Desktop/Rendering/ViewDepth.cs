using Desktop.Native;

namespace Desktop.Rendering;

/// <summary>
/// A depth buffer for a picture's 3D views, beside the colour of the framebuffer that the picture is drawn into: a
/// framebuffer of its own holds that colour and the depth, and is bound only while the views are drawn, so that the
/// quads over them go to a framebuffer without depth, where a software driver fills upright quads by its fast path.
/// It works behind MonoGame's back, as <see cref="KeptGround"/> does: it binds what it needs and puts back what was
/// bound.
/// </summary>
internal sealed unsafe class ViewDepth : IDisposable
{
    private const int Framebuffer = 0x8D40;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int Renderbuffer = 0x8D41;
    private const int RenderbufferBinding = 0x8CA7;
    private const int ColorAttachment0 = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int AttachmentObjectType = 0x8CD0;
    private const int AttachmentObjectName = 0x8CD1;
    private const int Texture2D = 0x0DE1;
    private const int TextureKind = 0x1702;
    private const int DepthComponent24 = 0x81A6;
    private const int FramebufferComplete = 0x8CD5;
    private const int FramebufferFlipY = 0x8BBB;

    private readonly Gl _gl;
    private uint _framebuffer;
    private uint _depth;
    private (uint Colour, int Width, int Height, int FlipY) _made;
    private uint _outer;

    private ViewDepth(Gl gl) => _gl = gl;

    /// <summary>A view depth, or null where OpenGL cannot attach buffers to framebuffers of its own.</summary>
    public static ViewDepth? TryMake() => Gl.TryLoad() is { } gl ? new ViewDepth(gl) : null;

    /// <summary>Whether it has failed to make its framebuffer, so that pictures with views need one with depth.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>
    /// Sends what is drawn from now on to the bound framebuffer's colour, with a depth buffer of the given size, until
    /// <see cref="End"/>; false, leaving drawing where it was, where drawing goes to the window (which has its own) or
    /// to something other than a texture, or the driver cannot make such a framebuffer.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (IsBroken)
            return false;

        int bound, type, colour, flipY = 0;
        _gl.GetIntegerv(DrawFramebufferBinding, &bound);
        if (bound == 0)
            return false;

        _gl.GetFramebufferAttachmentParameteriv(Framebuffer, ColorAttachment0, AttachmentObjectType, &type);
        if (type != TextureKind)
            return false;

        _gl.GetFramebufferAttachmentParameteriv(Framebuffer, ColorAttachment0, AttachmentObjectName, &colour);
        if (_gl.GetFramebufferParameteriv != null)
            _gl.GetFramebufferParameteriv(Framebuffer, FramebufferFlipY, &flipY);

        var wanted = ((uint)colour, width, height, flipY);
        if (_made != wanted && !Make(wanted))
        {
            _gl.BindFramebuffer(Framebuffer, (uint)bound);
            IsBroken = true;
            return false;
        }

        _outer = (uint)bound;
        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        return true;
    }

    /// <summary>Sends drawing back to the framebuffer bound before <see cref="Begin"/>.</summary>
    public void End() => _gl.BindFramebuffer(Framebuffer, _outer);

    public void Dispose() => Free();

    // Leaves its framebuffer bound.
    private bool Make((uint Colour, int Width, int Height, int FlipY) wanted)
    {
        Free();
        int boundRenderbuffer;
        _gl.GetIntegerv(RenderbufferBinding, &boundRenderbuffer);
        uint depth;
        _gl.GenRenderbuffers(1, &depth);
        _gl.BindRenderbuffer(Renderbuffer, depth);
        _gl.RenderbufferStorage(Renderbuffer, DepthComponent24, wanted.Width, wanted.Height);
        _gl.BindRenderbuffer(Renderbuffer, (uint)boundRenderbuffer);

        uint framebuffer;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, wanted.Colour, 0);
        _gl.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);

        // Kept upside down as the picture's own framebuffer is, so that both work out the same pixels.
        if (wanted.FlipY != 0)
        {
            if (_gl.FramebufferParameteri == null)
                return false;

            _gl.FramebufferParameteri(Framebuffer, FramebufferFlipY, 1);
        }

        (_framebuffer, _depth) = (framebuffer, depth);
        if (_gl.CheckFramebufferStatus(Framebuffer) != FramebufferComplete)
        {
            Free();
            return false;
        }

        _made = wanted;
        return true;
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

        (_framebuffer, _depth, _made) = (0, 0, default);
    }

    private sealed class Gl
    {
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<int, uint, void> BindFramebuffer;
        public delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, int, int, int*, void> GetFramebufferAttachmentParameteriv;
        public delegate* unmanaged<int, int, int*, void> GetFramebufferParameteriv;
        public delegate* unmanaged<int, int, int, void> FramebufferParameteri;
        public delegate* unmanaged<int, int> CheckFramebufferStatus;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<int, uint, void> BindRenderbuffer;
        public delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;

        // Flipping is a driver's own extension: without it only framebuffers the right way up can be matched.
        public static Gl? TryLoad()
        {
            var gl = new Gl
            {
                GetIntegerv = (delegate* unmanaged<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindFramebuffer"),
                FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)
                    Sdl.GetGlFunction("glFramebufferTexture2D"),
                FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)
                    Sdl.GetGlFunction("glFramebufferRenderbuffer"),
                GetFramebufferAttachmentParameteriv = (delegate* unmanaged<int, int, int, int*, void>)
                    Sdl.GetGlFunction("glGetFramebufferAttachmentParameteriv"),
                GetFramebufferParameteriv = (delegate* unmanaged<int, int, int*, void>)
                    Sdl.GetGlFunction("glGetFramebufferParameteriv"),
                FramebufferParameteri = (delegate* unmanaged<int, int, int, void>)
                    Sdl.GetGlFunction("glFramebufferParameteri"),
                CheckFramebufferStatus = (delegate* unmanaged<int, int>)Sdl.GetGlFunction("glCheckFramebufferStatus"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GetGlFunction("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Sdl.GetGlFunction("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)
                    Sdl.GetGlFunction("glRenderbufferStorage"),
            };
            return gl.GetIntegerv == null || gl.GenFramebuffers == null || gl.DeleteFramebuffers == null
                || gl.BindFramebuffer == null || gl.FramebufferTexture2D == null || gl.FramebufferRenderbuffer == null
                || gl.GetFramebufferAttachmentParameteriv == null || gl.CheckFramebufferStatus == null
                || gl.GenRenderbuffers == null || gl.DeleteRenderbuffers == null || gl.BindRenderbuffer == null
                || gl.RenderbufferStorage == null
                ? null
                : gl;
        }
    }
}
