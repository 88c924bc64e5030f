namespace Engine;

/// <summary>The device's cameras: the right to use them, the list of them, and a live picture from one.</summary>
public interface ICameras
{
    /// <summary>The cameras by name; empty when the device has none.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Whether the player has let the game use the cameras.</summary>
    bool HasPermission { get; }

    /// <summary>Asks the player; <paramref name="answered"/> runs on the main thread on a later frame.</summary>
    void RequestPermission(Action answered);

    /// <summary>A live picture of the named camera at about the given size; it shows nothing until started.</summary>
    ILiveCamera Open(string device, int width, int height);
}
