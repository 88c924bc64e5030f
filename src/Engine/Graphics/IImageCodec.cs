namespace Engine;

/// <summary>The host's reader and writer of picture files. Usable from any thread.</summary>
public interface IImageCodec
{
    /// <summary>The pixels of a PNG or JPEG file, or null if it is neither.</summary>
    Bitmap? Decode(byte[] encoded);

    /// <summary>
    /// The pixels of a PNG or JPEG file outside the collected heap, for the caller to dispose as soon as it is done with
    /// them; null if it is neither.
    /// </summary>
    PixelBuffer? DecodeToBuffer(byte[] encoded) => Decode(encoded) is { } bitmap ? PixelBuffer.CopyOf(bitmap) : null;

    byte[] EncodePng(Bitmap bitmap);

    /// <summary>A JPEG file of the picture, laid on black where it is transparent.</summary>
    /// <param name="quality">From 1, the smallest file, to 100, the truest picture.</param>
    byte[] EncodeJpeg(Bitmap bitmap, int quality = 90);
}
