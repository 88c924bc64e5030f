namespace Desktop.Sdk;

/// <summary>
/// The phone's back key while one of the SDK's dialogs is up: the dialog answers it, and the game never sees it.
/// </summary>
internal sealed class SdkBackKey : Component
{
    /// <summary>What the key does; nothing, for a dialog that only waits.</summary>
    public Action? Pressed { get; set; }

    protected override void OnEnable() => Input.Received += OnInput;

    protected override void OnDisable() => Input.Received -= OnInput;

    private void OnInput(InputEvent input)
    {
        if (input is { Kind: InputKind.KeyDown, Key: Key.Escape, IsRepeat: false } && Input.Take(Key.Escape))
            Pressed?.Invoke();
    }
}
