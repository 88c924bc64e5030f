using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class TextureTests : IDisposable
{
    private readonly World _world = new(new FakeTimeProvider());

    public TextureTests()
    {
        _world.Provide<IDisplay>(new NoDisplay());
        _world.Provide<IImageCodec>(new NewPictures());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_decoded_picture_is_let_go_once_the_renderer_has_taken_it()
    {
        var texture = Texture.FromPng("picture", Png(64, 32));

        var taken = Take(texture);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(taken.IsAlive);
        Assert.True(texture.IsDecoded);
        GC.KeepAlive(texture);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Take(Texture texture) => new(texture.TakePixels() ?? throw new InvalidDataException());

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

    private sealed class NewPictures : IImageCodec
    {
        public Bitmap? Decode(byte[] encoded) =>
            new(BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20)));

        public byte[] EncodePng(Bitmap picture) => [];

        public byte[] EncodeJpeg(Bitmap picture, int quality) => [];
    }
}
