using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tests.Support;

namespace Engine.Tests.Graphics;

/// <summary>How long a picture's decoded pixels and its copy in video memory stay, and who frees them.</summary>
public sealed class TextureTests : IDisposable
{
    private readonly FakeTimeProvider _time = new();
    private readonly World _world;
    private readonly LaterWork _background = new();
    private readonly NewPictures _codec = new();

    public TextureTests()
    {
        _world = new World(_time);
        _world.Provide<IDisplay>(new NoDisplay());
        _world.Provide<IImageCodec>(_codec);
        _world.Provide<IBackgroundWork>(_background);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecodedPictureIsFreedOnceTheRendererHasCopiedIt(bool decodedInTheBackgroundFirst)
    {
        var texture = Texture.FromPng("picture", Png(64, 32));
        if (decodedInTheBackgroundFirst)
            _background.RunAll();

        Assert.True(texture.TryTakePixels(out var taken));
        using (taken)
        {
            // The decoding that was started ends after the renderer took the pixels, and leaves them to it.
            _background.RunAll();
            Assert.Equal((64, 32), (taken.Width, taken.Height));
            Assert.Equal(64 * 32 * Bitmap.BytesPerPixel, taken.Pixels.Length);
            Assert.False(Assert.Single(_codec.Made).IsFreed);
        }

        Assert.True(Assert.Single(_codec.Made).IsFreed);
        Assert.True(texture.IsDecoded);
        Assert.False(texture.TryTakePixels(out _));
    }

    [Fact]
    public void PixelsThatWaitTooLongAreFreedAndDecodedAgainWhenTheRendererAsks()
    {
        var texture = Texture.FromPng("picture", Png(64, 32));
        _background.RunAll();
        Assert.True(texture.IsDecoded);

        _time.Advance(TimeSpan.FromSeconds(30));

        Assert.True(Assert.Single(_codec.Made).IsFreed);
        Assert.False(texture.IsDecoded);
        _background.RunAll();
        Assert.Equal(2, _codec.Made.Count);
        Assert.True(texture.IsDecoded);
        Assert.True(texture.TryTakePixels(out var taken));
        taken.Dispose();
        Assert.All(_codec.Made, made => Assert.True(made.IsFreed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PixelsThatNobodyWillTakeAreFreedEvenIfTheyAreDecodedAfterwards(bool destroyed)
    {
        var texture = Texture.FromPng("picture", Png(64, 32));
        if (destroyed)
            texture.DestroyNow();
        else
            _time.Advance(TimeSpan.FromSeconds(30));

        Assert.Empty(_codec.Made);
        _background.RunAll();

        Assert.True(Assert.Single(_codec.Made).IsFreed);
    }

    [Fact]
    public void ATexturesOwnPixelsStayWithItAfterTheRendererHasCopiedThem()
    {
        var bitmap = new Bitmap(2, 1, [1, 2, 3, 255, 4, 5, 6, 255]);
        var texture = Texture.FromBitmap("own", bitmap);

        Assert.True(texture.TryTakePixels(out var taken));
        Assert.Same(bitmap.Pixels, taken.Array);
        taken.Dispose();

        Assert.True(texture.IsOpaque);
        Assert.Same(bitmap, texture.ReadPixels());
        Assert.True(texture.TryTakePixels(out _));
    }

    // A glyph page keeps a byte a pixel; the renderer reads it as white premultiplied pixels of four bytes.
    [Fact]
    public void PixelsOfAByteEachAreTakenAsWhitePremultipliedPixels()
    {
        var coverage = new Coverage(3, 2, [0, 255, 7, 128, 1, 0]);
        var texture = Texture.FromCoverage("glyphs", coverage);

        Assert.True(texture.TryTakePixels(out var taken));
        var row = new byte[2 * Bitmap.BytesPerPixel];
        taken.CopyRow(1, 0, 2, row);

        Assert.True(taken.IsCoverage);
        Assert.Null(taken.Array);
        Assert.False(texture.IsOpaque);
        Assert.Equal([128, 128, 128, 128, 1, 1, 1, 1], row);
        Assert.Equal([0, 0, 0, 0, 255, 255, 255, 255, 7, 7, 7, 7], texture.ReadPixels()!.Pixels[..12]);
    }

    // Changes that the renderer has not taken yet add up to the rectangle round them all; whole rows span the width.
    [Theory]
    [InlineData(new[] { 10, 5, 20, 8 }, 5, 8, 10, 20)]
    [InlineData(new[] { 10, 5, 20, 8, 30, 2, 40, 6 }, 2, 8, 10, 40)]
    [InlineData(new[] { 30, 2, 40, 6, -1, 7, -1, 9 }, 2, 9, 0, 64)]
    public void OnlyTheRectangleRoundTheChangesIsSentAndTakingThePixelsClearsIt(
        int[] changes, int top, int bottom, int left, int right)
    {
        var texture = Texture.FromBitmap("glyphs", new Bitmap(64, 32));
        for (int i = 0; i < changes.Length; i += 4)
        {
            if (changes[i] < 0)
                texture.MarkChanged(changes[i + 1], changes[i + 3]);
            else
                texture.MarkChanged(changes[i], changes[i + 1], changes[i + 2], changes[i + 3]);
        }

        Assert.Equal(((top, bottom), (left, right)), (texture.ChangedRows, texture.ChangedColumns));
        Assert.True(texture.TryTakePixels(out var taken));
        taken.Dispose();
        Assert.Equal((default((int, int)), default((int, int))), (texture.ChangedRows, texture.ChangedColumns));
    }

    // A glyph page grows by many glyphs elsewhere: the revision of the texels that a quad reads moves only when one of
    // them changes. Past the few changes kept apart the nearest two are taken as one at the later revision, which may
    // move it without such a change, but never back, and never leaves it where it was after one.
    [Fact]
    public void TheRevisionOfTheTexelsThatAQuadReadsMovesWheneverOneOfThemChanges()
    {
        var page = Texture.FromBitmap("glyphs", new Bitmap(256, 256));
        var read = Corners(0.5f, 0.5f, 0.6f, 0.6f);
        int first = page.RevisionOf(read);
        for (int i = 0; i < 40; i++)
            page.MarkChanged(i * 3, i % 4 * 10, (i * 3) + 2, (i % 4 * 10) + 8);

        Assert.Equal(first, page.RevisionOf(read));
        int seen = first;
        for (int round = 0; round < 3; round++)
        {
            // The quad reads texels 127 to 154, one beyond its places each way, as filtering does.
            page.MarkChanged(150 + round, 154, 160, 170);
            int changed = page.RevisionOf(read);
            Assert.True(changed > seen);
            for (int i = 0; i < 40; i++)
                page.MarkChanged(i * 6, 200 + (i % 3 * 12), (i * 6) + 5, 210 + (i % 3 * 12));

            seen = page.RevisionOf(read);
            Assert.True(seen >= changed);
        }

        static Vertex[] Corners(float left, float top, float right, float bottom) =>
        [
            new(Vector2.Zero, uint.MaxValue, new Vector2(left, top)),
            new(Vector2.UnitY, uint.MaxValue, new Vector2(left, bottom)),
            new(Vector2.One, uint.MaxValue, new Vector2(right, bottom)),
            new(Vector2.UnitX, uint.MaxValue, new Vector2(right, top)),
        ];
    }

    [Fact]
    public void ACopyInVideoMemoryThatIsLongOffTheScreenIsLetGoAndAPictureFileIsDecodedAgainForTheNextDraw()
    {
        var resident = new ResidentTextures();
        var picture = Texture.FromPng("picture", Png(64, 32));
        var own = Texture.FromBitmap("own", new Bitmap(2, 1));
        foreach (var texture in new[] { picture, own })
        {
            Assert.True(texture.TryTakePixels(out var taken));
            taken.Dispose();
            texture.Resident = new Copy();
            resident.Add(texture);
        }

        resident.LetUnshownGo(20);
        resident.Shown(own);
        resident.LetUnshownGo(11);

        Assert.Null(picture.Resident);
        Assert.False(picture.IsDecoded);
        Assert.NotNull(own.Resident);
        _background.RunAll();
        Assert.True(picture.TryTakePixels(out var again));
        Assert.Equal((64, 32), (again.Width, again.Height));
        again.Dispose();
        Assert.Equal(2, _codec.Made.Count);
        Assert.All(_codec.Made, made => Assert.True(made.IsFreed));

        resident.LetUnshownGo(31);
        Assert.Null(own.Resident);
        Assert.True(own.TryTakePixels(out _));
    }

    // A picture file that can be read again is not kept once it is decoded: its pixels, forgotten after their wait, are
    // decoded from the file read again, once; one that can no longer be read is a picture without pixels.
    [Fact]
    public void APictureFileThatCanBeReadAgainIsNotKeptOnceDecodedAndIsReadAgainForTheNextDecoding()
    {
        int reads = 0;
        bool canRead = true;
        var (texture, file) = Unkept(() =>
        {
            reads++;
            return canRead ? Png(64, 32) : null;
        });
        _background.RunAll();
        Assert.True(texture.IsDecoded);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        Assert.False(file.TryGetTarget(out _));
        Assert.Equal(0, reads);

        _time.Advance(TimeSpan.FromSeconds(30));
        Assert.False(texture.IsDecoded);
        _background.RunAll();
        Assert.Equal(1, reads);
        Assert.True(texture.TryTakePixels(out var taken));
        Assert.Equal((64, 32), (taken.Width, taken.Height));
        taken.Dispose();

        texture.Resident = new Copy();
        canRead = false;
        texture.LetResidentGo();
        Assert.False(texture.IsDecoded);
        _background.RunAll();
        Assert.Equal(2, reads);
        Assert.True(texture.IsDecoded);
        Assert.False(texture.TryTakePixels(out _));
    }

    // Made apart, so that nothing of the test's own holds the file.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Texture Texture, WeakReference<byte[]> File) Unkept(Func<byte[]?> readingAgain)
    {
        var png = Png(64, 32);
        return (Texture.FromPng("picture", png, readingAgain: readingAgain), new WeakReference<byte[]>(png));
    }

    private sealed class Copy : IDisposable
    {
        public void Dispose()
        {
        }
    }

    private static byte[] Png(int width, int height)
    {
        var png = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    private sealed class NoDisplay : IDisplay
    {
        public Bitmap Capture() => throw new NotSupportedException();
    }

    /// <summary>Decodes the size from the header, and remembers what it made.</summary>
    private sealed class NewPictures : IImageCodec
    {
        public List<PixelBuffer> Made { get; } = [];

        public Bitmap? Decode(byte[] encoded) => throw new NotSupportedException("Picture files decode outside the heap.");

        public PixelBuffer? DecodeToBuffer(byte[] encoded)
        {
            var buffer = new PixelBuffer(
                BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16)),
                BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20)));
            lock (Made)
                Made.Add(buffer);

            return buffer;
        }

        public byte[] EncodePng(Bitmap picture) => [];

        public byte[] EncodeJpeg(Bitmap picture, int quality) => [];
    }
}
