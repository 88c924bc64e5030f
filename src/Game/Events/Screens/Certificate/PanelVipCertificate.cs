/*
 * Shows the certificate for the player's VIP rank and adds the monthly bonus text when it is due.
 * Show activates the panel, takes the UI lock, fills the texts and plays the tween in; Hide plays
 * it out and ends in ClosePanel. The close button does not call Hide itself but closes the current
 * sub-scene.
 */
using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>Greets a VIP with the certificate of the rank, and on the month's first sign-in with its bonus.</summary>
public sealed class PanelVipCertificate : PanelBase, IShownPanel
{
    [Bind] private Button _descriptionBtn = null!;
    [Bind] private Label _descriptionLabel = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Label _contentLabel = null!;
    [Bind] private Sprite? _crown;

    public void Show()
    {
        if (IsActive)
            return;

        SetActive(true);
        // Paired with the unlock in ClosePanel under the same key; a way out that skips ClosePanel
        // would leave this lock held.
        LockManager.Instance.LockUI(LockKey.VIP_CERTIFICATE, false);
        InitPanel();
        _playTween.PlayLocked(LockKey.VIP_CERTIFICATE, true);
    }

    public void Hide()
    {
        if (IsActive)
            _playTween.PlayLocked(LockKey.VIP_CERTIFICATE, false, ClosePanel);
    }

    public void InitPanel()
    {
        // Handlers are assigned, not added, so repeated showings do not make one click act twice.
        QVUIEventListener.Get(_descriptionBtn.Node).onClick = OnDescriptionClick;
        QVUIEventListener.Get(_closeBtn.Node).onClick = OnCloseClick;
        int rank = PlayerData.Instance.Info.VipRank;
        var vip = PlayerData.Instance.Vip;
        string content = DefString.Format(TextId.VipCertificateRank, $"{rank}");
        int bonus = VipDesignTable.GetExtraBonusByVipRank(rank);
        // The flag is spent as the text is built, so a second showing gives the rank alone. The
        // rank text becomes the first argument of the bonus text, and a bonus of 12000 reads
        // "12,000".
        if (bonus > 0 && vip.FirstLoginThisMonth)
        {
            vip.FirstLoginThisMonth = false;
            content = DefString.Format(
                TextId.VipCertificateBonus, content, bonus.ToString("N0", CultureInfo.InvariantCulture));
        }

        _contentLabel.Text = content;
        _descriptionLabel.Text = DefString.GetString(TextId.VipCertificateMore);
        // Keeps the sprite name within crown_1 to crown_5: rank 0 takes crown_1 and rank 7 takes
        // crown_5.
        _crown?.SpriteName = $"crown_{Math.Clamp(rank, 1, VipRanks)}";
    }

    /// <summary>
    /// Runs as the closing tween's callback, so the popup manager hears of the closing only after
    /// the panel has played its way out.
    /// </summary>
    public void ClosePanel()
    {
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);
        LockManager.Instance.UnlockUI(LockKey.VIP_CERTIFICATE, false);
        SetActive(false);
    }

    private const int VipRanks = 5;

    private static void OnDescriptionClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneGlobal.Instance.PanelVipList?.Show();
    }

    private static void OnCloseClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
