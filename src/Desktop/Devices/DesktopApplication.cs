namespace Desktop.Devices;

/// <summary>What the game asks of the program that runs it.</summary>
internal sealed class DesktopApplication(string? askAddress) : IApplication
{
    private Task<string>? _coming;
    private Task? _house;

    /// <summary>
    /// The launcher's choice, or the house that <see cref="AskAt"/> names, waited for while it is still starting.
    /// </summary>
    /// <exception cref="IOException">The house failed, before it listened or once it had: its failure.</exception>
    public string? AskAddress
    {
        get
        {
            if (_coming is not { } coming)
                return askAddress;

            var address = coming.GetAwaiter().GetResult();
            return _house is { IsFaulted: true } failed
                ? throw Launcher.FailedStart(failed.Exception!.GetBaseException())
                : address;
        }
    }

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

    /// <summary>
    /// Names a house that is still starting, by the address that it will listen at; its start, when given, may still
    /// fail once it listens.
    /// </summary>
    public void AskAt(Task<string> coming, Task? starting = null) => (_coming, _house) = (coming, starting);
}
