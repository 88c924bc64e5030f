namespace Game.Gui.Panel;

/// <summary>A name field and a confirm button. Whoever opens it judges the name and enables the button.</summary>
public sealed class PanelNaming : PanelBase
{
    [Bind] private TextField _nameInput = null!;
    [Bind] private Button _confirmButton = null!;

    public TextField NameInput => _nameInput;

    public Button ConfirmButton => _confirmButton;

    public EventDispatcher<PanelNamingEvent> Event { get; } = new();

    public void Reset()
    {
        _nameInput.Text = "";
        _confirmButton.Enabled = false;
    }

    protected override void OnPanelAwake()
    {
        Reset();
        QVUIEventListener.Get(_confirmButton).onClick = OnClickConfirmButton;
    }

    private void OnClickConfirmButton(Node button) =>
        Event.Dispatch(PanelNamingEventType.CLICK_CONFIRM_BUTTON, new PanelNamingEvent { Value = true });
}
