namespace Engine;

/// <summary>The host's reader and writer of picture files. Usable from any thread.</summary>
public interface IImageCodec
{
    /// <summary>The pixels of a PNG or JPEG file, or null if it is neither.</summary>
    Bitmap? Decode(byte[] encoded);

    byte[] EncodePng(Bitmap bitmap);
}
