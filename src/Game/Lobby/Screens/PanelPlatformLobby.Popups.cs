namespace Game.Gui.Panel;

public sealed partial class PanelPlatformLobby
{
    private bool _isAwaitingRelief;

    private static PlatformLobbyPopupManager Popups => PlayerData.Instance.PlatformLobbyPopupManager;

    /// <summary>Starts the popups that are due, and the system notice.</summary>
    public void Greet()
    {
        InitPopup();
        PlayerData.Instance.SystemNotice.Check();
    }

    public void InitPopup()
    {
        var billing = ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType;
        if (billing is BillingType.Google or BillingType.Apple)
            QueueFirstDeposit();

        _isAwaitingRelief = GameFunc.CheckBankruptcyProtect();
        if (_isAwaitingRelief)
            _uiBankruptcyProtect.SendRequset();

        if (billing == BillingType.QVPlatform)
            QueueFirstDeposit();

        if (PlayerData.Instance.TitleInfo is { IsShowToday: 0, PlayerNewTitles.Count: > 0 })
            Popups.Enqueue(SceneGlobal.Instance.PanelGetTitle!.Show);

        Popups.ProcessQueue();
    }

    public void OnPopupClosed(PlatformLobbyPopupEvent? e)
    {
        Popups.Processing = false;
        Popups.ProcessQueue();
    }

    /// <summary>Relief is announced only once the server has paid it.</summary>
    public void ReplyBankruptcyProtect(BankruptcyProtectEvent? e)
    {
        _uiBankruptcyProtect.InitCountdown();
        bool wasPaid = _isAwaitingRelief && !PlayerData.Instance.BankruptcyProtect.WasRefused;
        _isAwaitingRelief = false;
        if (!wasPaid)
            return;

        Popups.Enqueue(() =>
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_BANKRUPTCY, true));
        Popups.ProcessQueue();
    }

    private static void QueueFirstDeposit()
    {
        if (ClientPrefs.OpenApp != 0)
            return;

        ClientPrefs.OpenApp = 1;
        var deposits = DepositManager.Instance;
        deposits.IsFirstOpenApp = true;
        deposits.DepositShowType = DepositManager.ShowType.AUTO;
        Popups.Enqueue(() =>
        {
            TracePointer.Instance.AddLog(
                TracePointDesignTable.PANEL_PLATFORMLOBBY_SHOW_DEPOSIT, $"{GameRuntime.APKVersion}.{GameRuntime.ABVersion}");
            deposits.RequestDeposit();
        });
    }
}
