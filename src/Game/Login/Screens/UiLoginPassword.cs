namespace Game.Gui.Component;

/// <summary>Asks for an account number and its password.</summary>
public sealed class UiLoginPassword() : UiLoginView("ShowPassword")
{
    [Bind] private TextField _accountInput = null!;
    [Bind] private TextField _passwordInput = null!;
    [Bind] private Button _leftBtn = null!;
    [Bind] private Button _rightBtn = null!;
    [Bind] private Label _warningText = null!;

    public Button LeftBtn => _leftBtn;

    public Button RightBtn => _rightBtn;

    public override void Show()
    {
        base.Show();
        _accountInput.Text = "";
        _passwordInput.Text = "";
        SetWarningText("");
        _accountInput.HasFocus = true;
    }

    public void SetWarningText(string text) => _warningText.Text = text;

    public string GetAccount() => _accountInput.Text;

    public string GetPassword() => _passwordInput.Text;

    public void FocusPassword() => _passwordInput.HasFocus = true;
}
