namespace Engine.Tests.Graphics;

internal static class UploadedTextures
{
    /// <summary>A texture of one pixel that counts as sent to the driver, as what a picture draws must be.</summary>
    public static Texture Make(string name = "test")
    {
        var texture = Texture.FromBitmap(name, new Bitmap(1, 1));
        texture.Resident = new MemoryStream();
        return texture;
    }
}
