namespace Desktop.Sound;

/// <summary>
/// Opens the sound device on a thread of its own, once the window is open, and hands its output to the world in the
/// frame after. Disposing closes the device; one that has not opened within a few seconds is left to the process's end.
/// </summary>
internal sealed class SpeakerOpening : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Thread _thread;
    private Speaker? _speaker;

    public SpeakerOpening(World world)
    {
        _thread = new Thread(() => Open(world)) { IsBackground = true, Name = "Sound device" };
        _thread.Start();
    }

    public void Dispose()
    {
        if (_thread.Join(Patience))
            _speaker?.Dispose();
    }

    private void Open(World world)
    {
        _speaker = Speaker.TryOpen();
        if (_speaker is { Output: var output })
            world.Post(() => world.Provide(output).Volume = Audio.Volume);
    }
}
