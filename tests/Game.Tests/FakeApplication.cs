namespace Game.Tests;

/// <summary>
/// An application that only stores what it is told, noting each way the screen is held. One that may not quit throws
/// when asked to; one may name the setup service's address as a launcher does.
/// </summary>
public sealed class FakeApplication(bool mayQuit = true, Func<string?>? askAddress = null) : IApplication
{
    public string? AskAddress => askAddress?.Invoke();

    public int FrameRate { get; set; }

    public bool KeepAwake { get; set; }

    public bool IsPortrait { get; set; }

    /// <summary>Every way the screen was told to be held, in order.</summary>
    public List<ScreenOrientation> TurnedTo { get; } = [];

    public ScreenOrientation Orientation
    {
        get;
        set
        {
            field = value;
            TurnedTo.Add(value);
        }
    }

    public bool TurnsToPortrait { get; set; }

    public bool HasQuit { get; private set; }

    public void Quit()
    {
        if (!mayQuit)
            throw new InvalidOperationException("Nothing here quits.");

        HasQuit = true;
    }
}
