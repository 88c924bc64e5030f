namespace Game.Tests;

/// <summary>A codec that reads no picture and writes empty files.</summary>
internal sealed class NoPictures : IImageCodec
{
    public Bitmap? Decode(byte[] encoded) => null;

    public byte[] EncodePng(Bitmap bitmap) => [];

    public byte[] EncodeJpeg(Bitmap bitmap, int quality) => [];
}
