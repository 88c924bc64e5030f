namespace Desktop.Devices;

/// <summary>What the game asks of the program that runs it.</summary>
internal sealed class DesktopApplication(string? askAddress) : IApplication
{
    public string? AskAddress { get; set; } = askAddress;

    public int FrameRate { get; set; }

    public bool KeepAwake { get; set; }

    public bool IsPortrait { get; set; }

    public ScreenOrientation Orientation
    {
        get => field == ScreenOrientation.AutoRotation ? ScreenOrientation.LandscapeLeft : field;
        set;
    }

    public bool TurnsToPortrait { get; set; }

    public bool HasQuit { get; private set; }

    public void Quit() => HasQuit = true;
}
