using System.Buffers.Binary;

namespace Engine;

/// <summary>A picture that quads can be drawn with. Destroying it frees its video memory.</summary>
public sealed class Texture : Asset
{
    private const int PngHeaderLength = 24;

    /// <summary>How long decoded pixels wait to be drawn. Most preloaded screens are never opened.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // A texture's own pixels, which the renderer copies as often as they change; null once it is destroyed.
    private Bitmap? _bitmap;
    private Coverage? _coverage;

    // A picture file's decoded pixels, outside the collected heap, until the renderer takes them. Swapped and freed
    // under the gate: the renderer, the decoding worker and the expiry timer each reach them on a thread of their own.
    private readonly Lock _gate = new();
    private Decoding? _pixels;
    private Decoding? _decoding;
    private ITimer? _expiry;
    private OpaqueBlocks? _opaqueBlocks;

    // Where the pixels changed, once they have.
    private TexelChanges? _texelChanges;

    // How a picture file is decoded, again after the video memory's copy was let go; null for raw pixels.
    private Func<PixelBuffer?>? _decode;

    private Texture(string name, int width, int height, float scale, Bitmap? bitmap = null)
    {
        _bitmap = bitmap;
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

    /// <summary>The columns of <see cref="ChangedRows"/> that were rewritten.</summary>
    public (int Left, int Right) ChangedColumns { get; private set; }

    /// <summary>Counts the changes to the pixels, so that a picture drawn with them can tell whether it is still true.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// The revision of the texels that a quad with these corners reads: the same while they stay, whatever else of the
    /// texture changes, and new whenever one of them does.
    /// </summary>
    public int RevisionOf(ReadOnlySpan<Vertex> corners)
    {
        if (_texelChanges is not { } changes)
            return Revision;

        var (min, max) = (corners[0].Uv, corners[0].Uv);
        for (int i = 1; i < corners.Length; i++)
            (min, max) = (Vector2.Min(min, corners[i].Uv), Vector2.Max(max, corners[i].Uv));

        // Places that are not numbers read anything.
        return min.X <= max.X && min.Y <= max.Y ? changes.RevisionWithin(min, max, Width, Height) : Revision;
    }

    /// <summary>
    /// Whether the renderer can take the pixels without waiting for them to be decoded. While it cannot, their
    /// decoding is under way in the background.
    /// </summary>
    public bool IsDecoded
    {
        get
        {
            var pending = Volatile.Read(ref _pixels);
            if (pending is not { IsDone: false })
                return true;

            if (!ReferenceEquals(Interlocked.Exchange(ref _decoding, pending), pending))
                DecodeInBackground(pending);

            return false;
        }
    }

    /// <summary>
    /// Waits until the pixels are decoded, decoding them on this thread if no worker has begun: for a picture that must
    /// not depend on when the workers finish, as <see cref="OpaqueBlocks"/> are known only from then.
    /// </summary>
    public void AwaitDecoded()
    {
        if (Volatile.Read(ref _pixels) is { IsDone: false } pending)
            pending.Finish(_gate);
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A texture whose size is known at once; its pixels are decoded in the background.</summary>
    /// <param name="readingAgain">
    /// What reads the file again where it is needed again, once its video memory's copy was let go or its pixels
    /// waited too long: then the texture keeps no bytes of the file once it has decoded them. Without it, it keeps them.
    /// </param>
    /// <exception cref="InvalidDataException">The bytes are not a PNG file.</exception>
    public static Texture FromPng(string name, byte[] png, float scale = 1f, Func<byte[]?>? readingAgain = null)
    {
        if (png.Length < PngHeaderLength || !png.AsSpan().StartsWith(PngSignature))
            throw new InvalidDataException($"{name} is not a PNG file.");

        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var texture = new Texture(name, width, height, scale);
        if (!Screen.IsDrawn)
            return texture;

        var codec = Device.Get<IImageCodec>();
        byte[]? kept = png;
        texture._decode = Decode;
        texture.AwaitDecoding(startNow: true);
        return texture;

        // On a worker thread, so that finding the opaque blocks costs no frame its time. The picture files of the
        // screens left and of those preloaded and not yet opened held 23 MB at the late-round table.
        PixelBuffer? Decode()
        {
            if ((Volatile.Read(ref kept) ?? readingAgain!()) is not { } file)
                return null;

            var buffer = codec.DecodeToBuffer(file);
            if (buffer != null && texture.OpaqueBlocks == null)
                Volatile.Write(ref texture._opaqueBlocks, Engine.OpaqueBlocks.Of(buffer));

            if (buffer != null && readingAgain != null)
                Volatile.Write(ref kept, null);

            return buffer;
        }
    }

    /// <summary>When the texture was last on the screen, in the seconds of <see cref="ResidentTextures"/>.</summary>
    internal double LastShown { get; set; }

    /// <summary>
    /// Lets the copy in video memory go, as for a texture that has long been off the screen: it is uploaded again when
    /// it is next drawn, a picture file's pixels decoded anew.
    /// </summary>
    public void LetResidentGo()
    {
        Resident?.Dispose();
        Resident = null;
        if (_decode != null && !IsDestroyed)
            AwaitDecoding(startNow: false);
    }

    /// <summary>
    /// A texture over raw pixels. After changing them call <see cref="MarkChanged(int, int, int, int)"/>.
    /// </summary>
    public static Texture FromBitmap(string name, Bitmap bitmap, float scale = 1f) =>
        new(name, bitmap.Width, bitmap.Height, scale, bitmap);

    /// <summary>
    /// A white texture over pixels of one byte each. After changing them call
    /// <see cref="MarkChanged(int, int, int, int)"/>.
    /// </summary>
    public static Texture FromCoverage(string name, Coverage coverage, float scale = 1f) =>
        new(name, coverage.Width, coverage.Height, scale) { _coverage = coverage };

    /// <summary>A texture from a picture file of unknown origin, or null if it cannot be decoded.</summary>
    public static Texture? TryDecode(string name, byte[] encoded) =>
        Device.Get<IImageCodec>().Decode(encoded) is { } bitmap ? FromBitmap(name, bitmap) : null;

    /// <summary>Reports that the rows from <paramref name="top"/> up to <paramref name="bottom"/> changed.</summary>
    public void MarkChanged(int top, int bottom) => MarkChanged(0, top, Width, bottom);

    /// <summary>
    /// Reports that the pixels from <paramref name="left"/> up to <paramref name="right"/> changed in the rows from
    /// <paramref name="top"/> up to <paramref name="bottom"/>; only the rectangle round all changes goes to video
    /// memory.
    /// </summary>
    public void MarkChanged(int left, int top, int right, int bottom)
    {
        Revision++;
        (_texelChanges ??= new TexelChanges()).Add(Revision, left, top, right, bottom);
        var (oldTop, oldBottom) = ChangedRows;
        var (oldLeft, oldRight) = ChangedColumns;
        (ChangedRows, ChangedColumns) = oldBottom > oldTop
            ? ((Math.Min(top, oldTop), Math.Max(bottom, oldBottom)),
                (Math.Min(left, oldLeft), Math.Max(right, oldRight)))
            : ((top, bottom), (left, right));
    }

    /// <summary>
    /// Reads the pixels back: those of a texture over raw pixels, or a copy of a picture file's, decoded if need be.
    /// Null once the renderer has taken a file's pixels, and for a file that cannot be decoded.
    /// </summary>
    public Bitmap? ReadPixels()
    {
        if (_bitmap is { } bitmap)
            return bitmap;

        if (_coverage is { } coverage)
            return coverage.ToBitmap();

        lock (_gate)
            return _pixels?.Pixels?.ToBitmap();
    }

    /// <summary>
    /// Hands the pixels to the renderer, to copy before it disposes what it took; false if they could not be decoded.
    /// A picture file's pixels are the renderer's from now on, and freed when it disposes them.
    /// </summary>
    public bool TryTakePixels(out TakenPixels taken)
    {
        (ChangedRows, ChangedColumns) = (default, default);
        if (_bitmap is { } bitmap)
        {
            IsOpaque = bitmap.IsOpaque();
            taken = new TakenPixels(bitmap);
            return true;
        }

        if (_coverage is { } coverage)
        {
            IsOpaque = false;
            taken = new TakenPixels(coverage);
            return true;
        }

        PixelBuffer? buffer;
        lock (_gate)
        {
            buffer = _pixels?.Pixels;

            // The decoding that was started holds them as well.
            (_pixels, _decoding) = (null, null);
        }

        taken = buffer != null ? new TakenPixels(buffer) : default;
        if (buffer != null)
            IsOpaque = buffer.IsOpaque();

        return buffer != null;
    }

    protected override void OnDestroy()
    {
        Resident?.Dispose();
        Resident = null;
        _bitmap = null;
        _coverage = null;
        lock (_gate)
        {
            _pixels?.Abandon();
            (_pixels, _decoding) = (null, null);
        }

        _opaqueBlocks = null;
        DropTimer();
    }

    // A decoding that starts now or when the renderer first asks, and lets its pixels go if they wait too long.
    private void AwaitDecoding(bool startNow)
    {
        var pixels = new Decoding(_decode!);
        lock (_gate)
        {
            _pixels?.Abandon();
            (_pixels, _decoding) = (pixels, startNow ? pixels : null);
        }

        if (startNow)
            DecodeInBackground(pixels);

        DropTimer();
        _expiry = Clock.Provider.CreateTimer(_ => Forget(), null, Patience, Timeout.InfiniteTimeSpan);
    }

    private void DecodeInBackground(Decoding pending) =>
        Background.Run(static state => state.Pending.Finish(state.Texture._gate), (Texture: this, Pending: pending));

    // On the timer's thread. Pixels that have not been taken by now are decoded again when they are needed.
    private void Forget()
    {
        lock (_gate)
        {
            if (_pixels is { } waiting)
            {
                waiting.Abandon();
                (_pixels, _decoding) = (new Decoding(_decode!), null);
            }
        }

        DropTimer();
    }

    private void DropTimer() => Interlocked.Exchange(ref _expiry, null)?.Dispose();

    private sealed class Defaults
    {
        public Texture White { get; } = FromBitmap("white", new Bitmap(1, 1, [255, 255, 255, 255]));
    }

    /// <summary>
    /// One decoding of a picture file. Whoever takes it off the texture answers for its pixels: the renderer frees
    /// them after copying, and pixels that nobody will take are freed at once, or as soon as they are decoded.
    /// </summary>
    private sealed class Decoding(Func<PixelBuffer?> decode)
    {
        private readonly Lazy<PixelBuffer?> _pixels = new(decode);
        private bool _isAbandoned;

        public bool IsDone => _pixels.IsValueCreated;

        /// <summary>The pixels, decoded first if need be.</summary>
        public PixelBuffer? Pixels => _pixels.Value;

        /// <summary>On a worker: decodes, and frees the pixels if they were abandoned meanwhile.</summary>
        public void Finish(Lock gate)
        {
            _ = _pixels.Value;
            lock (gate)
            {
                if (_isAbandoned)
                    _pixels.Value?.Dispose();
            }
        }

        /// <summary>Under the texture's gate.</summary>
        public void Abandon()
        {
            _isAbandoned = true;
            if (_pixels.IsValueCreated)
                _pixels.Value?.Dispose();
        }
    }
}
