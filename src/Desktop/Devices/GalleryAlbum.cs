/*
 * Offers recent gallery pictures on a sheet and raises Chosen with the full path of the one
 * picked. Choose lists the files afresh, decodes and shrinks each to a thumbnail, and ties it to a
 * numbered slot of the view. The thumbnails belong to the open sheet and are destroyed when it
 * closes.
 */
using Desktop.Sdk;
using Game.Core;
using Game.Form;

namespace Desktop.Devices;

/// <summary>
/// The desktop's album: a sheet of the newest pictures in the gallery folder, of which the player picks one.
/// </summary>
internal sealed class GalleryAlbum(IGallery gallery, IImageCodec codec) : IPictureAlbum
{
    public const int Shown = 8;
    private const int ThumbnailWidth = 200;
    private const int ThumbnailHeight = 150;

    private static readonly string[] Kinds = [".png", ".jpg", ".jpeg"];

    public event Action<string>? Chosen;

    /// <summary>The pictures that the sheet offers, the newest first.</summary>
    public IReadOnlyList<string> Pictures()
    {
        if (!Directory.Exists(gallery.Folder))
            return [];

        return
        [
            .. new DirectoryInfo(gallery.Folder).EnumerateFiles("*", SearchOption.AllDirectories)
                .Where(file => Kinds.Contains(file.Extension.ToLowerInvariant()))
                .OrderByDescending(file => file.LastWriteTimeUtc)
                .ThenBy(file => file.Name, StringComparer.Ordinal)
                .Take(Shown)
                .Select(file => file.FullName),
        ];
    }

    public void Choose(string purpose)
    {
        List<Texture> thumbnails = [];
        var view = new SdkView("sdk_album");
        foreach (var (i, path) in Pictures().Index())
        {
            // A skipped picture leaves its slot unfilled: if the first is unreadable, the second
            // still goes to Pick1. The index therefore has to stay within the slots that Shown
            // allows for.
            if (Thumbnail(path) is not { } thumbnail)
                continue;

            thumbnails.Add(thumbnail);
            view.Show($"Pick{i}", thumbnail).On($"Pick{i}", () => Chosen?.Invoke(path));
        }

        if (thumbnails.Count == 0)
            view.Write("Empty", DefString.GetSystemString(TextId.SdkAlbumEmpty));

        // Both ways of cancelling close the view, and the textures have to live until then because
        // it shows them.
        view.On("Cancel").OnBack("Cancel").Closed = () => thumbnails.ForEach(texture => texture.Destroy());
    }

    // A picture that cannot be read is left out.
    private Texture? Thumbnail(string path)
    {
        try
        {
            if (codec.Decode(File.ReadAllBytes(path)) is not { } bitmap)
                return null;

            // The smaller ratio keeps the whole picture inside the box: 1000 x 250 gives min(0.2,
            // 0.6) = 0.2, so 200 x 50. Smaller pictures are enlarged. A side that truncates to 0
            // is raised to 1.
            float scale = Math.Min((float)ThumbnailWidth / bitmap.Width, (float)ThumbnailHeight / bitmap.Height);
            int width = Math.Max(1, (int)(bitmap.Width * scale)), height = Math.Max(1, (int)(bitmap.Height * scale));
            return Texture.FromBitmap(Path.GetFileName(path), bitmap.Resized(width, height));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
