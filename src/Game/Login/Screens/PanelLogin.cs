/*
 * Wires up the title screen and keeps its buttons in step with the saved account. OnPanelAwake
 * binds the buttons; OnPanelEnable resets the views, subscribes to the naming events and gives
 * LoginManager its callbacks. A sign-in button calls BeginSignIn, which clears the old notice and
 * takes LOGIN_LOCK, and then one of LoginManager's methods. Failures come back through the
 * callbacks and end in a message box or in ShowNotice.
 */
using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

/// <summary>The title screen. It offers the ways to sign in, and hands each to <see cref="LoginManager"/>.</summary>
public sealed partial class PanelLogin : PanelBase
{
    private const float SigningInSeconds = 30;

    /// <summary>The buttons for a device with a saved account.</summary>
    [Bind] private Node _panel_1 = null!;
    [Bind] private Button _loginBtn = null!;
    [Bind] private Button _passwordLoginBtn = null!;
    [Bind] private Label _uidInfoLabel = null!;

    /// <summary>The buttons for a device without one.</summary>
    [Bind] private Node _panel_2 = null!;
    [Bind] private Button _loginBtnNoAccount_2 = null!;
    [Bind] private Button _passwordLoginBtn_2 = null!;
    [Bind] private Button _facebookLoginBtn_2 = null!;

    [Bind] private Label _editionNo = null!;
    [Bind] private Label _userTerms = null!;
    [Bind] private Label _notice = null!;

    private static PlayerAcc Account => PlayerData.Instance.Account;

    /// <summary>
    /// An empty string counts as no account, which is the state that ForgetSavedAccount leaves.
    /// </summary>
    private static bool HasSavedAccount => !string.IsNullOrEmpty(Account.Acc);

    private static LoginManager Login => LoginManager.Instance;

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    protected override void OnPanelAwake()
    {
        // Drops locks still held from before, ahead of binding the buttons.
        LockManager.Instance.ResetAll();
        Device.Get<IApplication>().KeepAwake = true;

        OnClick(_loginBtn, PANEL_LOGIN_PANEL1_LOGIN_BTN, OnClickLoginBtn);
        OnClick(_loginBtnNoAccount_2, PANEL_LOGIN_PANEL2_LOGIN_NO_ACCOUNT_BTN, OnClickLoginBtn);
        OnClick(_facebookLoginBtn_2, PANEL_LOGIN_PANEL2_FB_BTN, OnClickFacebookLogin, isSilent: true);
        QVUIEventListener.Get(_userTerms).onClick = _ => OnClickUserTermsLabel();
        BindChangeAccount();
        BindAccountView();
        BindNickname();

        // A missing switch counts as on, so Facebook disappears only when the server turns it off.
        // Both of its buttons follow the same value.
        var hasFacebook = GameRuntime.GetServerEnable(ServerEnableKey.FACEBOOK, whenMissing: true);
        _facebookLoginBtn_2.Node.SetActive(hasFacebook);
        _facebookLoginBtn_3.Node.SetActive(hasFacebook);
    }

    protected override void OnPanelEnable()
    {
        _loginPassword.Hide();
        _loginNickname.Hide();
        _loginScreenshot.Hide();
        _changeAccount.SetActive(false);
        // Has to run before SetPanelActive, which picks the buttons and the account line from
        // Account.Acc.
        AdoptSdkAccount();
        SetPanelActive(true);
        SetVersion(GameRuntime.VersionText);
        _notice.Text = "";

        Listen(PlayerData.Instance.Info.Event, InfoEventType.NeedCreateNickname, OnNeedCreateNickname);
        Listen(PlayerData.Instance.Info.Event, InfoEventType.ReplyCreateNickname, OnReplyCreateNickname);
        Login.OnPasswordLoginFailCb = OnPassowordLoginFail;
        Login.OnTokenLoginFailCb = ShowNotice;
        Login.SetVersionCb = SetVersion;
        Login.OfflineByCreateNickNameCb = OnOfflineByCreateNickName;
        TracePointer.Instance.AddLog(PANEL_LOGIN_ENABLE, $"{GameRuntime.APKVersion}.{GameRuntime.ABVersion}");
    }

    protected override void OnPanelDisable()
    {
        // BeginSignIn took this lock; leaving the panel frees it however the sign-in ended.
        LockManager.Instance.UnlockUI(LockKey.LOGIN_LOCK);
        // These three callbacks are instance methods, and would otherwise go on writing to a panel
        // that is disabled.
        Login.OnTokenLoginFailCb = null;
        Login.SetVersionCb = null;
        Login.OfflineByCreateNickNameCb = null;
    }

    /// <summary>Binds a button, which records its trace point and, unless it is silent, clicks.</summary>
    private static void OnClick(Button button, int tracePoint, Action action, bool isSilent = false) =>
        QVUIEventListener.Get(button).onClick = _ =>
        {
            // The trace point is recorded before the action, so it is kept even when the action
            // throws.
            if (isSilent)
                TracePointer.Instance.AddLog(tracePoint);
            else
                ButtonPress.Report(tracePoint);

            action();
        };

    // The SDK keeps its account even when the game's own preferences are lost.
    private static void AdoptSdkAccount()
    {
        // Goes on only when no account is saved and the SDK's id is neither null, empty nor
        // NOT_SET. Only Acc is filled in; Auid and Pwd stay as they are.
        if (HasSavedAccount || NuroFunction.GetPlayerId() is not ({ Length: > 0 } playerId and not GameRuntime.NOT_SET))
            return;

        Log.Warn("set value");
        Account.Acc = playerId;
    }

    private static void OnClickUserTermsLabel()
    {
        Log.Warn("前往外部連結");

        // Without a browser to show them, the terms open in the game's own page view.
        var address = WebPages.AddressOf(WebPages.UserTerms);
        if (!Device.Get<IBrowser>().Open(address))
            PageViewer.Show(address, null);
    }

    /// <summary>
    /// Serves as LoginResultCb for the one-click sign-in, the only one here that shows the loading
    /// popup.
    /// </summary>
    private static void OnClickLoginFinish() => Popups.NetLoadingPopup.Hide();

    private static void OnPassowordLoginFail(int code)
    {
        // Two codes have texts of their own and the rest share LoginRefused; the code goes into
        // the format in each case.
        var textId = code switch
        {
            AccExceptionNo.WEB_API_PASSWORD_INVALID => TextId.LoginPasswordWrong,
            AccExceptionNo.WEB_API_ACC_NOT_FOUND => TextId.LoginAccountUnknown,
            _ => TextId.LoginRefused,
        };
        Popups.MsgBox.ShowWithLogId(textId, DefString.Format(textId, code));
    }

    private void SetPanelActive(bool active)
    {
        // At most one set shows. When active, Acc "123456789" gives the first and an empty Acc the
        // second; when not active, both are hidden, but the account line is still refreshed.
        _panel_1.SetActive(active && HasSavedAccount);
        _panel_2.SetActive(active && !HasSavedAccount);
        _uidInfoLabel.Text = DefString.Format(TextId.LoginAccountLine, Account.Acc);
    }

    private void SetVersion(string version) => _editionNo.Text = version;

    /// <summary>Tells why a sign-in came to nothing, on whatever is in front.</summary>
    private void ShowNotice(string text)
    {
        // While the password dialog is open the text goes there, and the notice label keeps what
        // it had.
        if (_loginPassword.IsShown)
            _loginPassword.SetWarningText(text);
        else
            _notice.Text = text;
    }

    private void BeginSignIn()
    {
        // In this panel the lock is released only in OnPanelDisable, so call this only when a
        // sign-in follows directly.
        ShowNotice("");
        LockManager.Instance.LockUI(LockKey.LOGIN_LOCK);
    }

    private void OnClickLoginBtn()
    {
        BeginSignIn();
        // The callback and the popup are in place before the sign-in starts, so that even an
        // immediate result finds a popup to hide.
        Login.LoginResultCb = OnClickLoginFinish;
        Popups.NetLoadingPopup.Show(DefString.GetString(TextId.LoginSigningIn), SigningInSeconds, null);
        Login.LoginByOneClick_Nuro();
    }

    private void OnClickFacebookLogin()
    {
        BeginSignIn();
        Login.LoginByFacebook_Nuro();
    }

    private void OnOfflineByCreateNickName()
    {
        _loginNickname.Hide();
        _loginScreenshot.Hide();
        // If the account switch is open it stays in front; otherwise the normal buttons return,
        // chosen anew from the saved account.
        SetPanelActive(!_changeAccount.ActiveInTree);
        ShowNotice(DefString.GetSystemString(TextId.NetworkUnreachable));
    }
}
