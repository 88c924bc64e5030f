/*
 * Shows the relief text and amount that match whether the player's phone is bound. Show settles
 * any close in progress, opens the panel and picks text and amount as a pair, so the two cannot
 * disagree. The close click leaves through the current scene, which closes its sub-scene.
 */
namespace Game.Gui.Panel;

/// <summary>Announces the relief gold that has been paid.</summary>
public sealed class PanelBankruptcy()
    : PopupPanel(LockKey.BANKRUPTCY_POPUP_TWEEN, LockKey.BANKRUPTCY_POPUP, LockScope.UI), IShownPanel
{
    [Bind] private Label _goldLabel = null!;
    [Bind] private Label _textLabel = null!;

    public void Show()
    {
        // A panel that is still closing could count as active, and the check below would then drop
        // this request.
        FinishClosingNow();
        if (IsActive)
            return;

        CloseCb = LobbyPopups.ResumePlatformLobby;
        Open();
        var (text, gold) = PlayerData.Instance.Info.TelephoneIdentifyIsBind
            ? (TextId.ReliefPaidVerified, DefineValue.GetBankruptcyProtectHasMobileReward())
            : (TextId.ReliefPaid, DefineValue.GetBankruptcyProtectNoMobileReward());
        _goldLabel.Text = $"{gold}";
        _textLabel.Text = DefString.GetString(text);
    }

    public void OnCloseBtnClick()
    {
        if (!TakeClick())
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_BANKRUPTCY_CLOSE_BTN);
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
