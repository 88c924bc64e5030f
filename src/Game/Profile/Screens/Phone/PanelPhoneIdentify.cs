using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

/// <summary>
/// Binds a phone number in two steps: the number, then the code that is sent to it. A step is locked from its request
/// until the SDK has answered.
/// </summary>
public sealed partial class PanelPhoneIdentify()
    : PopupPanel(LockKey.PHONE_IDENTIFY_POPUP_TWEEN, LockKey.PHONE_IDENTIFY_POPUP, LockScope.BehindPopup)
{
    private const float TitleBarDelay = 0.2f;
    private const string DerbyScenes = "derby";

    [Bind] private Color _validColor;
    [Bind] private Color _invalidColor;

    private ExpiredCodeTally _expiredCodes = null!;

    private static TelephoneVerifyPlatform Phone => TelephoneVerifyPlatform.Instance();

    /// <summary>Opens the panel; a code that is still valid comes back with its remaining time.</summary>
    public void Show(Action? closeCb)
    {
        if (IsActive)
            return;

        // The bank takes two of the slots while it shows, and empties them; the next account may have no phone yet.
        InstallSdkHandlers();
        CloseCb = closeCb;
        Open();
        ResetNumberStep();
        ShowCodeStep(false);
        if (Phone.IsBind())
            Log.Warn("The phone is bound already.");
        else if (Phone.GetVerifyCodeExpiryTime() > 0)
            StartCodeStep();
    }

    public override void ClosePanel()
    {
        var wasClosedByPlayer = IsClosing;
        base.ClosePanel();
        if (!wasClosedByPlayer)
            return;

        if (GameRuntime.LoadedSceneName.Contains(DerbyScenes))
            SceneManager.Instance.CurScene?.CloseCurSubScene();
        else
            SceneGlobal.Instance.PanelTitleBar?.Show(TitleBarDelay, null);
    }

    protected override void OnPanelAwake()
    {
        _verifyCodeSystemMsgBackup = (_verifyCodeSystemMsg.Text, _verifyCodeSystemMsg.Color);
        _expiredCodes = new ExpiredCodeTally();
        InstallSdkHandlers();
    }

    protected override void OnPanelDisable()
    {
        base.OnPanelDisable();
        CancelCalls();
    }

    private static void Trace(int point) => TracePointer.Instance.AddLog(point);

    private void InstallSdkHandlers()
    {
        TelephoneVerifyPlatform.doEventHasBinded = doEventHasBinded;
        TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = doEventTelephoneNumberRepeat;
        TelephoneVerifyPlatform.doEventBindFailLock = doEventBindFailLock;
        TelephoneVerifyPlatform.doEventVerifyCodeSendFailed = doEventVerifyCodeSendFailed;
        TelephoneVerifyPlatform.doEventVerifyCodeReady = doEventVerifyCodeReady;
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = doEventVerifyCodeTimeout;
        TelephoneVerifyPlatform.doEventBindSucceeded = doEventBindSucceeded;
        TelephoneVerifyPlatform.doEventBindFailed = doEventBindFailed;
    }

    private void OnPhoneCloseClick() => CloseBy(PANEL_PHONE_IDENTIFY_PHONE_CLOSE_BTN);

    private void OnVerifyCloseClick() => CloseBy(PANEL_PHONE_IDENTIFY_VERIFY_CLOSE_BTN);

    private void CloseBy(int point)
    {
        Trace(point);
        if (TakeClick())
            Hide();
    }

    private void Say(Label line, int textId, bool isGood)
    {
        line.Text = DefString.GetString(textId);
        line.Color = isGood ? _validColor : _invalidColor;
    }

    /// <summary>Shows a message box, unless the panel was closed while the SDK worked.</summary>
    private void Tell(int textId, Action? confirmed = null)
    {
        if (!IsActive)
        {
            Log.Warn("The panel is closed; message {0} is not shown.", textId);
            return;
        }

        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
            textId, DefString.GetString(textId), [new PopupBtnData(DefString.Confirm, confirmed)], null);
    }
}
