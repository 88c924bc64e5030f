namespace Engine;

/// <summary>The pictures on the device that the player can choose one of, such as the gallery.</summary>
public interface IPictureAlbum
{
    /// <summary>A picture was chosen: the path of its file, on the main thread.</summary>
    event Action<string>? Chosen;

    /// <summary>Lets the player choose a picture, for the purpose named. A choice given up raises nothing.</summary>
    void Choose(string purpose);
}
