namespace Engine;

/// <summary>The running program.</summary>
public interface IApplication
{
    /// <summary>The address of the version and setup service when the launcher chose one, else null.</summary>
    /// <exception cref="IOException">The launcher's choice cannot be had: the server it started failed.</exception>
    string? AskAddress { get; }

    /// <summary>The most frames per second; 0 or less for the display's own rate.</summary>
    int FrameRate { get; set; }

    /// <summary>Only stored: a desktop looks after its own screen.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Only stored: a window does not turn.</summary>
    bool IsPortrait { get; set; }

    /// <summary>
    /// Which way up the screen is: a fixed way, or <see cref="ScreenOrientation.AutoRotation"/> to let the device turn
    /// it. A window does not turn: it reads the way it was set, and landscape left while it turns by itself.
    /// </summary>
    ScreenOrientation Orientation { get; set; }

    /// <summary>Whether turning by itself may take the screen to portrait, either way up. Only stored on a desktop.</summary>
    bool TurnsToPortrait { get; set; }

    /// <summary>Ends the program after this frame.</summary>
    void Quit();
}
