namespace Game.Project.Manager;

public sealed partial class BillingManager
{
    private const string OkText = "確定";
    private const string TimeOutText = "處理逾時";
    private const string DisabledText = "無法購買";
    private const string ErrorText = "購買失敗 錯誤:";

    /// <summary>Whether the screen was upright before a web page opened.</summary>
    private bool _screenOrientation;

    private static IApplication App => Device.Get<IApplication>();

    private static MessageBox MsgBox => SceneGlobal.Instance.PopupWndMgr.MsgBox;

    /// <summary>Opens the maker's payment page. What is paid there is delivered as a waiting order.</summary>
    public void DepositByMyCard()
    {
        _screenOrientation = App.IsPortrait;
        InitBillingEvent();
        CorvanePlatform.Instance()
            .StartQVWeb(PlayerData.Instance.Name, $"{ServerId}", CorvanePlatform.PaymentPage, "", "", "");
    }

    /// <summary>Opens the page on which problems with purchases are reported.</summary>
    public void OpenReport()
    {
        _screenOrientation = App.IsPortrait;
        StartRoutine(RequestToMPReport());
    }

    /// <summary>Turns the screen upright for a web page, or back to how it was.</summary>
    public void ChangeScreenOrientation(bool active) => App.IsPortrait = active || _screenOrientation;

    public void doMsgProcessGetQVWebURL(string[] args)
    {
        Journal.Info($"[doMsgProcessGetQVWebURL] QV Web URL: {args[0]}");
        PageViewer.Show(args[0], null);
    }

    private static List<PopupBtnData> OkButton(Action? clicked = null) => [new(OkText, clicked)];

    private IEnumerator RequestToMPReport()
    {
        var request = Billing.SendWebGetMPReport(ServerId, PlayerData.Instance.Account.Acc ?? "", Platform);
        yield return request;

        if (request.TimeOut)
            yield break;

        if (request.Error is { } error)
        {
            ShowBillingError(error);
            yield break;
        }

        ChangeScreenOrientation(true);
        PageViewer.Show(request.url, () => ChangeScreenOrientation(false));
    }

    private void ShowBillingTimeOut() => Fail(TimeOutText);

    private void ShowBillingDisable() => Fail(DisabledText);

    private void ShowBillingError(ExceptionBase error)
    {
        DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error);
        Fail(ErrorText + error.Message);
    }

    private void Fail(string text)
    {
        MsgBox.Show(text, OkButton(), null);
        Finish(DepositEventType.ReplyUnlockProcess);
    }
}
