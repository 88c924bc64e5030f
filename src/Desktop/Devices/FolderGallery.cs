/*
 * Writes encoded pictures into one folder, which is made when a picture is saved.
 */
namespace Desktop.Devices;

/// <summary>A gallery that is a plain folder.</summary>
internal sealed class FolderGallery(string folder) : IGallery
{
    public string Folder => folder;

    public string Save(string fileName, byte[] encoded)
    {
        // Only the last part of the name counts: "a/b.png" is saved as "b.png", replacing any file
        // there.
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetFileName(fileName));
        File.WriteAllBytes(path, encoded);
        return path;
    }
}
