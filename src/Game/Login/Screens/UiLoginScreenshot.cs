/*
 * Fills a dialog with an account number, a description and button captions given by the caller,
 * which also handles the three buttons. Show is inherited unchanged, so nothing is reset between
 * showings.
 */
namespace Game.Gui.Component;

/// <summary>Shows the account number, to be saved as a picture. It never shows the password.</summary>
public sealed class UiLoginScreenshot() : UiLoginView("ScreenshotPopup")
{
    /// <summary>
    /// A label, unlike the field of this name in UiLoginPassword, so the number cannot be edited
    /// here.
    /// </summary>
    [Bind] private Label _accountInput = null!;
    [Bind] private Label _accountInputLabel = null!;
    [Bind] private Label _description = null!;
    [Bind] private Button _leftBtn = null!;
    [Bind] private Label _leftBtnLabel = null!;
    [Bind] private Button _rightBtn = null!;
    [Bind] private Label _rightBtnLabel = null!;
    [Bind] private Button _closeBtn = null!;

    public Button LeftBtn => _leftBtn;

    public Button RightBtn => _rightBtn;

    public Button CloseBtn => _closeBtn;

    public void SetAccount(string account) => _accountInput.Text = account;

    public void SetDescription(string text) => _description.Text = text;

    public void SetAccountInputText(string text) => _accountInputLabel.Text = text;

    public void SetLeftBtnText(string text) => _leftBtnLabel.Text = text;

    public void SetRightBtnText(string text) => _rightBtnLabel.Text = text;

    /// <summary>
    /// The choice lasts over later showings until it is set again.
    /// </summary>
    public void SetCloseBtnDisplay(bool isShown) => _closeBtn.Node.SetActive(isShown);
}
