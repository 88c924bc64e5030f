using System.Buffers.Binary;

namespace Engine;

/// <summary>A picture that quads can be drawn with. Destroying it frees its video memory.</summary>
public sealed class Texture : Asset
{
    private const int PngHeaderLength = 24;

    /// <summary>How long decoded pixels wait to be drawn. Most preloaded screens are never opened.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private Lazy<Bitmap?>? _pixels;
    private Lazy<Bitmap?>? _decoding;
    private ITimer? _expiry;
    private OpaqueBlocks? _opaqueBlocks;

    private Texture(string name, int width, int height, float scale)
    {
        Name = name;
        Width = width;
        Height = height;
        Scale = scale;
    }

    /// <summary>One white pixel, for plain fills.</summary>
    public static Texture White => Device.Shared<Defaults>().White;

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>The natural size in design units.</summary>
    public Vector2 Size => new Vector2(Width, Height) / Scale;

    /// <summary>The renderer's copy, disposed with the texture.</summary>
    public IDisposable? Resident { get; set; }

    /// <summary>Whether every pixel was opaque when the renderer last took them.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Where a decoded picture is opaque; null until it is decoded, and for pixels that may change.</summary>
    internal OpaqueBlocks? OpaqueBlocks => Volatile.Read(ref _opaqueBlocks);

    /// <summary>The rows that were rewritten since the renderer last took the pixels.</summary>
    public (int Top, int Bottom) ChangedRows { get; private set; }

    /// <summary>
    /// Whether the renderer can take the pixels without waiting for them to be decoded. While it cannot, their
    /// decoding is under way in the background.
    /// </summary>
    public bool IsDecoded
    {
        get
        {
            if (_pixels is not { IsValueCreated: false } pending)
                return true;

            if (!ReferenceEquals(Interlocked.Exchange(ref _decoding, pending), pending))
                Background.Run(static waiting => _ = waiting.Value, pending);

            return false;
        }
    }

    /// <summary>Whether the pixels stay in memory after the renderer has copied them.</summary>
    private bool KeepsPixels { get; init; }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A texture whose size is known at once; its pixels are decoded in the background.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG file.</exception>
    public static Texture FromPng(string name, byte[] png, float scale = 1f)
    {
        if (png.Length < PngHeaderLength || !png.AsSpan().StartsWith(PngSignature))
            throw new InvalidDataException($"{name} is not a PNG file.");

        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var texture = new Texture(name, width, height, scale);
        if (!Screen.IsDrawn)
            return texture;

        var codec = Device.Get<IImageCodec>();
        var pixels = new Lazy<Bitmap?>(Decode);
        texture._pixels = pixels;
        texture._decoding = pixels;
        Background.Run(static pending => _ = pending.Value, pixels);
        texture._expiry = Clock.Provider.CreateTimer(_ => Forget(), null, Patience, Timeout.InfiniteTimeSpan);
        return texture;

        // On the timer's thread. Pixels that have not been taken by now are decoded again when they are needed.
        void Forget()
        {
            if (texture._pixels is { } waiting)
            {
                Interlocked.CompareExchange(ref texture._pixels, new Lazy<Bitmap?>(Decode), waiting);
                Interlocked.CompareExchange(ref texture._decoding, null, waiting);
            }

            texture.DropTimer();
        }

        // On a worker thread, so that finding the opaque blocks costs no frame its time.
        Bitmap? Decode()
        {
            var bitmap = codec.Decode(png);
            if (bitmap != null && texture.OpaqueBlocks == null)
                Volatile.Write(ref texture._opaqueBlocks, Engine.OpaqueBlocks.Of(bitmap));

            return bitmap;
        }
    }

    /// <summary>A texture over raw pixels. After changing them call <see cref="MarkChanged"/>.</summary>
    public static Texture FromBitmap(string name, Bitmap bitmap, float scale = 1f) =>
        new(name, bitmap.Width, bitmap.Height, scale) { _pixels = new Lazy<Bitmap?>(bitmap), KeepsPixels = true };

    /// <summary>A texture from a picture file of unknown origin, or null if it cannot be decoded.</summary>
    public static Texture? TryDecode(string name, byte[] encoded) =>
        Device.Get<IImageCodec>().Decode(encoded) is { } bitmap ? FromBitmap(name, bitmap) : null;

    /// <summary>Reports that the rows from <paramref name="top"/> up to <paramref name="bottom"/> changed.</summary>
    public void MarkChanged(int top, int bottom)
    {
        var (oldTop, oldBottom) = ChangedRows;
        ChangedRows = oldBottom > oldTop ? (Math.Min(top, oldTop), Math.Max(bottom, oldBottom)) : (top, bottom);
    }

    /// <summary>
    /// Reads the pixels back: those of a texture over raw pixels, or of a picture file, decoded if need be. Null once
    /// the renderer has taken a file's pixels, and for a file that cannot be decoded.
    /// </summary>
    public Bitmap? ReadPixels() => _pixels?.Value;

    /// <summary>Hands the pixels to the renderer; null if they could not be decoded.</summary>
    public Bitmap? TakePixels()
    {
        var bitmap = _pixels?.Value;
        ChangedRows = default;
        if (bitmap != null)
            IsOpaque = bitmap.IsOpaque();

        // The decoding that was started holds them as well.
        if (!KeepsPixels)
            (_pixels, _decoding) = (null, null);

        return bitmap;
    }

    protected override void OnDestroy()
    {
        Resident?.Dispose();
        Resident = null;
        _pixels = null;
        _opaqueBlocks = null;
        DropTimer();
    }

    private void DropTimer() => Interlocked.Exchange(ref _expiry, null)?.Dispose();

    private sealed class Defaults
    {
        public Texture White { get; } = FromBitmap("white", new Bitmap(1, 1, [255, 255, 255, 255]));
    }
}
