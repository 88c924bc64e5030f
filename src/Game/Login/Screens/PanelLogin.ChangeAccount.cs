using System.Text.RegularExpressions;
using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

// Signing in to another account than the saved one.
public sealed partial class PanelLogin
{
    [Bind] private Node _changeAccount = null!;
    [Bind] private Button _passwordLoginBtn_3 = null!;
    [Bind] private Button _facebookLoginBtn_3 = null!;
    [Bind] private Button _cancalBtn = null!;
    [Bind] private UiLoginPassword _loginPassword = null!;

    /// <summary>The text of the first thing that is wrong with the input; null when it may be sent.</summary>
    public static int? CheckInputData(string account, string password)
    {
        if (account.Length == 0)
            return TextId.LoginAccountEmpty;

        if (!Regex.IsMatch(account, @"^[0-9]{9,}\z"))
            return TextId.LoginAccountMalformed;

        if (password.Length == 0)
            return TextId.LoginPasswordEmpty;

        return Regex.IsMatch(password, @"^[A-Za-z0-9]{6,16}\z") ? null : TextId.LoginPasswordMalformed;
    }

    private void BindChangeAccount()
    {
        OnClick(_passwordLoginBtn, PANEL_LOGIN_PANEL1_LOGIN_PASSWORD_BTN, () => ShowChangeAccount(true));
        OnClick(_passwordLoginBtn_2, PANEL_LOGIN_PANEL2_LOGIN_PASSWORD_BTN, () => ShowChangeAccount(true));
        OnClick(_cancalBtn, PANEL_LOGIN_CHANGE_ACCOUNT_CANCEL_BTN, () => ShowChangeAccount(false));
        OnClick(_passwordLoginBtn_3, PANEL_LOGIN_CHANGE_ACCOUNT_LOGIN_BTN, OnClickPasswordLoginBtn);
        OnClick(_facebookLoginBtn_3, PANEL_LOGIN_CHANGE_ACCOUNT_FB_BTN, OnClickChangeFacebookLogin);
        OnClick(_loginPassword.LeftBtn, PANEL_LOGIN_LOGIN_PASSWORD_LEFT_BTN, _loginPassword.Hide);
        OnClick(_loginPassword.RightBtn, PANEL_LOGIN_LOGIN_PASSWORD_RIGHT_BTN, OnClickPasswordConfirmBtn);
    }

    private void ShowChangeAccount(bool isShown)
    {
        _notice.Text = "";
        _changeAccount.SetActive(isShown);
        SetPanelActive(!isShown);
    }

    private void OnClickPasswordLoginBtn() =>
        LeaveSavedAccount(TextId.LoginSwitchAccount, TextId.LoginSwitch, _loginPassword.Show);

    private void OnClickChangeFacebookLogin() =>
        LeaveSavedAccount(TextId.LoginSwitchToFacebook, TextId.LoginUseFacebook, OnClickFacebookLogin);

    /// <summary>Goes on at once when no account is saved, and otherwise once the player agrees to forget it.</summary>
    private void LeaveSavedAccount(int warningId, int agreeId, Action next)
    {
        if (!HasSavedAccount)
        {
            next();
            return;
        }

        ShowAccountView(warningId, DefString.GetString(agreeId), canClose: true, () =>
        {
            NuroFunction.ClearInfoForLogin();
            Account.Acc = Account.Auid = Account.Pwd = "";
            next();
        });
    }

    private void OnClickPasswordConfirmBtn()
    {
        // The dialog lies above the layer that a running sign-in locks.
        if (LockManager.Instance.ContainKey(LockKey.LOGIN_LOCK))
            return;

        var (account, password) = (_loginPassword.GetAccount(), _loginPassword.GetPassword());
        if (CheckInputData(account, password) is { } warning)
        {
            _loginPassword.SetWarningText(DefString.GetString(warning));
            return;
        }

        BeginSignIn();
        Login.LoginByPassword_Nuro(account, password);
    }
}
