namespace Game.Gui.Component;

/// <summary>
/// Escape as a tap on a screen's way out. While the screen is up the key is its own, so that it never asks to quit
/// the game behind it; it acts only while the way out would take a tap, with nothing above it and no tween playing.
/// </summary>
public sealed class BackKeyTap(Func<Node?> wayOut, Action leave)
{
    private bool _isListening;

    public void Listen()
    {
        if (!_isListening)
            Input.Received += OnInput;

        _isListening = true;
    }

    public void Stop()
    {
        Input.Received -= OnInput;
        _isListening = false;
    }

    private void OnInput(InputEvent input)
    {
        if (input is not { Kind: InputKind.KeyDown, Key: Key.Escape, IsRepeat: false } || !Input.Take(Key.Escape))
            return;

        if (wayOut() is { ActiveInTree: true } node && Survey.ClickPoint(node) != null)
            leave();
    }
}
