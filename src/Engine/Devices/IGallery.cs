namespace Engine;

/// <summary>The player's pictures.</summary>
public interface IGallery
{
    string Folder { get; }

    /// <summary>Stores a picture under the last part of <paramref name="fileName"/> and returns its path.</summary>
    string Save(string fileName, byte[] encoded);
}
