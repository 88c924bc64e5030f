/*
 * Holds the widgets of the account and password dialog and leaves the clicks and the checking of
 * input to whoever uses the exposed buttons. Showing it starts a fresh entry, while captions stay
 * as last set.
 */
namespace Game.Gui.Component;

/// <summary>Asks for an account number and its password.</summary>
public sealed class UiLoginPassword() : UiLoginView("ShowPassword")
{
    [Bind] private TextField _accountInput = null!;
    [Bind] private Label _accountInputLabel = null!;
    [Bind] private TextField _passwordInput = null!;
    [Bind] private Label _passwordInputLabel = null!;
    [Bind] private Button _leftBtn = null!;
    [Bind] private Label _leftBtnLabel = null!;
    [Bind] private Button _rightBtn = null!;
    [Bind] private Label _rightBtnLabel = null!;
    [Bind] private Label _warningText = null!;

    public Button LeftBtn => _leftBtn;

    public Button RightBtn => _rightBtn;

    /// <summary>
    /// Both fields are emptied, so nothing typed at an earlier showing comes back, and the focus
    /// starts at the account.
    /// </summary>
    public override void Show()
    {
        base.Show();
        _accountInput.Text = "";
        _passwordInput.Text = "";
        SetWarningText("");
        _accountInput.HasFocus = true;
    }

    /// <summary>
    /// Sets the caption beside the field, not what the player types.
    /// </summary>
    public void SetAccountInputText(string text) => _accountInputLabel.Text = text;

    public void SetPasswordInputText(string text) => _passwordInputLabel.Text = text;

    public void SetLeftBtnText(string text) => _leftBtnLabel.Text = text;

    public void SetRightBtnText(string text) => _rightBtnLabel.Text = text;

    public void SetWarningText(string text) => _warningText.Text = text;

    public string GetAccount() => _accountInput.Text;

    public string GetPassword() => _passwordInput.Text;

    /// <summary>
    /// Call it after Show, which puts the focus on the account field.
    /// </summary>
    public void FocusPassword() => _passwordInput.HasFocus = true;
}
