using System.Buffers.Binary;

namespace Engine.Tests.Graphics;

/// <summary>Pictures decoded as a picture file is, whose opaque parts are known and whose pixels cannot change.</summary>
internal static class DecodedPictures
{
    /// <summary>Lets a world decode pictures: it must draw to a screen.</summary>
    public static void Prepare(World world) => world.Provide<IDisplay>(new NoDisplay());

    public static Texture Of(World world, Bitmap bitmap)
    {
        var png = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), bitmap.Height);
        world.Provide<IImageCodec>(new OnePicture(bitmap));
        var texture = Texture.FromPng("sprite", png);
        Assert.True(texture.TryTakePixels(out var taken));
        taken.Dispose();
        return texture;
    }

    private sealed class NoDisplay : IDisplay
    {
        public Bitmap Capture() => throw new NotSupportedException();
    }

    private sealed class OnePicture(Bitmap bitmap) : IImageCodec
    {
        public Bitmap? Decode(byte[] encoded) => bitmap;

        public byte[] EncodePng(Bitmap picture) => [];

        public byte[] EncodeJpeg(Bitmap picture, int quality) => [];
    }
}
