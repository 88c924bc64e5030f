namespace Game.Gui.Panel;

public sealed partial class PanelPlatformLobby
{
    private static PlatformLobbyPopupManager Popups => PlayerData.Instance.PlatformLobbyPopupManager;

    /// <summary>Starts the popups that are due, and the system notice.</summary>
    public void Greet()
    {
        InitPopup();
        PlayerData.Instance.SystemNotice.Check();
    }

    public void InitPopup()
    {
        // PENDING(PanelDeposit): if the billing type is Google or Apple, QueueFirstDeposit: while ClientPrefs.OpenApp is 0 set it, isFirstOpenApp and show type AUTO; popup = trace PANEL_PLATFORMLOBBY_SHOW_DEPOSIT + RequestDeposit
        // PENDING(SubSceneBankruptcy): if (GameFunc.CheckBankruptcyProtect()) { _uiBankruptcyProtect.SendRequset(); queue sub-scene "bankruptcy", waiting }
        // PENDING(SubSceneVipCertificate): if (Vip.ShowVipCertificate) { clear it; queue sub-scene "VipCertificate", waiting }
        // PENDING(PanelDeposit): if the billing type is QVPlatform, QueueFirstDeposit
        if (PlayerData.Instance.TitleInfo is { IsShowToday: 0, PlayerNewTitles.Count: > 0 })
            Popups.Enqueue(SceneGlobal.Instance.PanelGetTitle!.Show);

        Popups.ProcessQueue();
    }

    public void OnPopupClosed(PlatformLobbyPopupEvent? e)
    {
        Popups.Processing = false;
        Popups.ProcessQueue();
    }
}
