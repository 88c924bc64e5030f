/*
 * Puts the nickname dialog's bound widgets behind setters, a getter and two exposed buttons; it
 * attaches no click handlers and checks no input itself.
 */
namespace Game.Gui.Component;

/// <summary>Asks a new player for a nickname.</summary>
public sealed class UiLoginNickname() : UiLoginView("CreateNickname")
{
    [Bind] private Label _warningLabel = null!;
    [Bind] private TextField _nicknameInput = null!;
    [Bind] private Label _descriptionLabel = null!;
    [Bind] private Button _confirmBtn = null!;
    [Bind] private Button _randBtn = null!;

    public Button ConfirmBtn => _confirmBtn;

    public Button RandBtn => _randBtn;

    /// <summary>
    /// Clears the warning of an earlier try but leaves the nickname field alone, so a name put
    /// there by SetNickname stays.
    /// </summary>
    public override void Show()
    {
        base.Show();
        SetWarningText("");
        _nicknameInput.HasFocus = true;
    }

    public void SetWarningText(string text) => _warningLabel.Text = text;

    public void SetDescriptionText(string text) => _descriptionLabel.Text = text;

    public void SetNickname(string nickname) => _nicknameInput.Text = nickname;

    public string GetNickname() => _nicknameInput.Text;
}
