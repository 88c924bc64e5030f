namespace OrvexConsole;

/// <summary>
/// Shows and hides the console with the space key. It sits on the console's camera, which is inactive unless the
/// server allows the console, so for everybody else the key does nothing.
/// </summary>
public sealed class ConsoleUIBinding : Component
{
    [Bind] private Node _view = null!;

    protected override void OnStart()
    {
        if (Console.instance is { defaultHide: true })
            _view.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space) && !UiSpace.IsTyping)
            _view.SetActive(!_view.Active);
    }
}
