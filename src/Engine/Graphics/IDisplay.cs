namespace Engine;

/// <summary>The host's picture of the world.</summary>
public interface IDisplay
{
    /// <summary>Draws the world as it stands and reads the pixels back.</summary>
    Bitmap Capture();
}
