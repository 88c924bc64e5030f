using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

/// <summary>How long a picture file's decoded pixels stay in memory.</summary>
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
    public void ADecodedPictureIsLetGoOnceTheRendererHasTakenIt(bool decodedInTheBackgroundFirst)
    {
        var texture = Texture.FromPng("picture", Png(64, 32));
        if (decodedInTheBackgroundFirst)
            _background.RunAll();

        Take(texture);
        _background.RunAll();

        Assert.Equal(1, _codec.Decoded);
        Assert.False(_codec.AnyAlive());
        Assert.True(texture.IsDecoded);
        GC.KeepAlive(texture);
    }

    [Fact]
    public void PixelsThatWaitTooLongAreLetGoAndDecodedAgainWhenTheRendererAsks()
    {
        var texture = Texture.FromPng("picture", Png(64, 32));
        _background.RunAll();
        Assert.True(texture.IsDecoded);

        _time.Advance(TimeSpan.FromSeconds(30));

        Assert.False(_codec.AnyAlive());
        Assert.False(texture.IsDecoded);
        _background.RunAll();
        Assert.Equal(2, _codec.Decoded);
        Assert.True(texture.IsDecoded);
        Assert.Equal((64, 32), Take(texture));
    }

    // Apart, so that no local of the test holds the pixels.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int, int) Take(Texture texture) =>
        texture.TakePixels() is { } taken ? (taken.Width, taken.Height) : throw new InvalidDataException();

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

    /// <summary>Runs the background's work only when the test says.</summary>
    private sealed class LaterWork : IBackgroundWork
    {
        private readonly Queue<Action> _waiting = [];

        public void Run<TState>(Action<TState> work, TState state) => _waiting.Enqueue(() => work(state));

        public void RunAll()
        {
            while (_waiting.TryDequeue(out var work))
                work();
        }
    }

    /// <summary>Decodes the size from the header, and remembers what it made without keeping it.</summary>
    private sealed class NewPictures : IImageCodec
    {
        private readonly List<WeakReference> _made = [];

        public int Decoded => _made.Count;

        public Bitmap? Decode(byte[] encoded)
        {
            var bitmap = new Bitmap(
                BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16)),
                BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20)));
            _made.Add(new WeakReference(bitmap));
            return bitmap;
        }

        public bool AnyAlive()
        {
            // The test waits for what a collection frees; the game never does.
#pragma warning disable RS0030
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
#pragma warning restore RS0030
            return _made.Any(made => made.IsAlive);
        }

        public byte[] EncodePng(Bitmap picture) => [];

        public byte[] EncodeJpeg(Bitmap picture, int quality) => [];
    }
}
