/*
 * Decides which popups greet the player in the lobby and shows them one after another. InitPopup
 * queues what is due and starts the queue, and OnPopupClosed moves it on after a close. Bankruptcy
 * relief takes a longer way: InitPopup only sends the request, and ReplyBankruptcyProtect queues
 * the announcement when the answer comes. Queued screens are opened later, so their actions look
 * up the current scene at that time.
 */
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
        QueueDailyReward();
        var billing = ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType;
        // The deposit offer comes right after the daily reward on Google and Apple billing, but
        // behind the certificate and the events on QVPlatform. The two tests cannot both pass, so
        // one call queues it at most once.
        if (billing is BillingType.Google or BillingType.Apple)
            QueueFirstDeposit();

        // Set before the request goes out, because the reply announces relief only while this is
        // true.
        _isAwaitingRelief = GameFunc.CheckBankruptcyProtect();
        if (_isAwaitingRelief)
            _uiBankruptcyProtect.SendRequset();

        if (PlayerData.Instance.Vip.ShowVipCertificate)
        {
            PlayerData.Instance.Vip.ShowVipCertificate = false;
            QueueSubScene(SceneNameDefine.SUB_SCENE_VIP_CERTIFICATE, waitPrevious: true);
        }

        if (ClientPrefs.OpenAppForEvent == 0)
        {
            ClientPrefs.OpenAppForEvent = 1;
            QueueSubScene(SceneNameDefine.SUB_SCENE_EVENTS, waitPrevious: false);
        }

        if (billing == BillingType.QVPlatform)
            QueueFirstDeposit();

        if (PlayerData.Instance.TitleInfo is { IsShowToday: 0, PlayerNewTitles.Count: > 0 })
            Popups.Enqueue(SceneGlobal.Instance.PanelGetTitle!.Show);

        Popups.ProcessQueue();
    }

    public void OnPopupClosed(PlatformLobbyPopupEvent? e)
    {
        // Tells the manager that the last popup is done before the queue is run again.
        Popups.Processing = false;
        Popups.ProcessQueue();
    }

    /// <summary>Relief is announced only once the server has paid it.</summary>
    public void ReplyBankruptcyProtect(BankruptcyProtectEvent? e)
    {
        _uiBankruptcyProtect.InitCountdown();
        // Read before the flag is cleared: a refusal, or a reply that InitPopup was not waiting
        // for, only refreshes the countdown.
        bool wasPaid = _isAwaitingRelief && !PlayerData.Instance.BankruptcyProtect.WasRefused;
        _isAwaitingRelief = false;
        if (!wasPaid)
            return;

        Popups.Enqueue(() =>
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_BANKRUPTCY, true));
        Popups.ProcessQueue();
    }

    private static void QueueDailyReward()
    {
        var calendar = PlayerData.Instance.DailyReward;
        if (calendar.GetSortDailyRewardData().Count == 0)
        {
            Log.Error("Daily reward data is not exist![year:{0}, month:{1}]", calendar.Year, calendar.Month);
            return;
        }

        if (GameTime.instance.GetAdjustTime() >= calendar.NextGetRewardTime)
            QueueSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD, waitPrevious: true);
    }

    // A popup that could not open would hold up the rest of the queue.
    private static void QueueSubScene(string name, bool waitPrevious)
    {
        if (SceneManager.Instance.CurScene?.GetSubScene(name) != null)
            Popups.Enqueue(() => SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(name, waitPrevious));
    }

    private static void QueueFirstDeposit()
    {
        if (ClientPrefs.OpenApp != 0)
            return;

        // Marked when queued, not when shown, so a later InitPopup does not queue the offer again.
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
