/*
 * Lets the player leave the saved account for another, by password or by Facebook.
 * ShowChangeAccount swaps the normal buttons for this view and back. With a saved account, both
 * ways first pass through AskToLeaveAccount, and ForgetSavedAccount runs only once the player
 * agrees; without one they go straight on. Password input has to pass CheckInputData before
 * BeginSignIn locks the screen and LoginManager takes over.
 */
using System.Text.RegularExpressions;
using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

// Signing in to another account than the saved one.
public sealed partial class PanelLogin
{
    // Ended by \z, because $ would let a final line break through.
    private const string _REGEX_ACCOUNT = @"^[0-9]{9,}\z";
    /// <summary>
    /// Bounded at both ends, unlike the account: 5 or 17 characters fail.
    /// </summary>
    private const string _REGEX_PASSWORD = @"^[A-Za-z0-9]{6,16}\z";

    [Bind] private Node _changeAccount = null!;
    [Bind] private Button _passwordLoginBtn_3 = null!;
    [Bind] private Button _facebookLoginBtn_3 = null!;
    [Bind] private Button _cancalBtn = null!;
    [Bind] private UiLoginPassword _loginPassword = null!;

    /// <summary>The text of the first thing that is wrong with the input; null when it may be sent.</summary>
    public static int? CheckInputData(string account, string password)
    {
        // The account is judged before the password, and emptiness before form, so one warning
        // shows at a time: "12345678" has only eight digits and gives LoginAccountMalformed
        // whatever the password is.
        if (account.Length == 0)
            return TextId.LoginAccountEmpty;

        if (!Regex.IsMatch(account, _REGEX_ACCOUNT))
            return TextId.LoginAccountMalformed;

        if (password.Length == 0)
            return TextId.LoginPasswordEmpty;

        return Regex.IsMatch(password, _REGEX_PASSWORD) ? null : TextId.LoginPasswordMalformed;
    }

    private static void ForgetSavedAccount()
    {
        // An empty Acc makes HasSavedAccount false, and the next OnPanelEnable then adopts any
        // usable player id that NuroFunction still returns.
        NuroFunction.ClearInfoForLogin();
        Account.Acc = Account.Auid = Account.Pwd = "";
    }

    private void BindChangeAccount()
    {
        _loginPassword.SetAccountInputText(DefString.GetString(TextId.LoginAccountCaption));
        _loginPassword.SetPasswordInputText(DefString.GetString(TextId.LoginPasswordCaption));
        _loginPassword.SetLeftBtnText(DefString.Cancel);
        _loginPassword.SetRightBtnText(DefString.Confirm);

        // The same action sits on both sets of buttons, since only one set shows at a time.
        OnClick(_passwordLoginBtn, PANEL_LOGIN_PANEL1_LOGIN_PASSWORD_BTN, OnClickChangeAccountBtn);
        OnClick(_passwordLoginBtn_2, PANEL_LOGIN_PANEL2_LOGIN_PASSWORD_BTN, OnClickChangeAccountBtn);
        OnClick(_cancalBtn, PANEL_LOGIN_CHANGE_ACCOUNT_CANCEL_BTN, OnClickCancelChangeAccount, isSilent: true);
        OnClick(_passwordLoginBtn_3, PANEL_LOGIN_CHANGE_ACCOUNT_LOGIN_BTN, OnClickPasswordLoginBtn);
        OnClick(_facebookLoginBtn_3, PANEL_LOGIN_CHANGE_ACCOUNT_FB_BTN, OnClickChangeFacebookLogin, isSilent: true);
        OnClick(_loginPassword.LeftBtn, PANEL_LOGIN_LOGIN_PASSWORD_LEFT_BTN, OnClickPasswordCancelBtn);
        OnClick(_loginPassword.RightBtn, PANEL_LOGIN_LOGIN_PASSWORD_RIGHT_BTN, OnClickPasswordConfirmBtn);
    }

    private void OnClickChangeAccountBtn() => ShowChangeAccount(true);

    private void OnClickCancelChangeAccount() => ShowChangeAccount(false);

    private void ShowChangeAccount(bool isShown)
    {
        _notice.Text = "";
        _changeAccount.SetActive(isShown);
        // This also rereads the account, so a cancel after ForgetSavedAccount brings back the
        // buttons for a device without one.
        SetPanelActive(!isShown);
    }

    private void OnClickPasswordLoginBtn()
    {
        if (HasSavedAccount)
            AskToLeaveAccount(TextId.LoginSwitchAccount, TextId.LoginSwitch, OnClickShowChangeAccount);
        else
            _loginPassword.Show();
    }

    private void OnClickChangeFacebookLogin()
    {
        if (HasSavedAccount)
            AskToLeaveAccount(TextId.LoginSwitchToFacebook, TextId.LoginUseFacebook, OnClickChangeAccountToFB);
        else
            OnClickFacebookLogin();
    }

    /// <summary>
    /// The close button is the way out: it only hides the dialog, and the saved account stays.
    /// </summary>
    private void AskToLeaveAccount(int warningId, int agreeId, Action agreed) =>
        ShowAccountView(warningId, DefString.GetString(agreeId), canClose: true, agreed);

    private void OnClickShowChangeAccount()
    {
        ForgetSavedAccount();
        _loginPassword.Show();
    }

    private void OnClickChangeAccountToFB()
    {
        ForgetSavedAccount();
        OnClickFacebookLogin();
    }

    private void OnClickPasswordCancelBtn() => _loginPassword.Hide();

    private void OnClickPasswordConfirmBtn()
    {
        // The dialog lies above the layer that a running sign-in locks.
        if (LockManager.Instance.ContainKey(LockKey.LOGIN_LOCK))
            return;

        var (account, password) = (_loginPassword.GetAccount(), _loginPassword.GetPassword());
        if (CheckInputData(account, password) is { } warning)
        {
            // The dialog stays open for a correction; nothing has been locked or sent yet.
            _loginPassword.SetWarningText(DefString.GetString(warning));
            return;
        }

        // Takes the lock before the call, so that a second press is stopped by the check above. It
        // also clears this dialog's old warning, because ShowNotice writes here while the dialog
        // is shown.
        BeginSignIn();
        Login.LoginByPassword_Nuro(account, password);
    }
}
