namespace Desktop.Devices;

/// <summary>What the game asks of the program that runs it.</summary>
internal sealed class DesktopApplication(string? askAddress) : IApplication
{
    private Task<string>? _coming;

    /// <summary>
    /// The launcher's choice, or the house that <see cref="AskAt"/> names, waited for while it is still starting.
    /// </summary>
    /// <exception cref="Exception">The house failed before it listened: its failure.</exception>
    public string? AskAddress => _coming is { } coming ? coming.GetAwaiter().GetResult() : askAddress;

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

    /// <summary>Names a house that is still starting, by the address that it will listen at.</summary>
    public void AskAt(Task<string> coming) => _coming = coming;
}
