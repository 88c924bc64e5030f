/*
 * Leads the player from the download button to the reward. OfferDownload puts up the blocker and
 * asks, DownloadAll fetches the bundles behind the loading bar, and OnDownloaded either reports
 * the end or asks the server for the reward. The grant comes back as a role event, handled by
 * DownloadReward, which shows the item. Cancel and the closing messages end in OnPopupClosed,
 * which uncovers and closes the menu.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelMenu
{
    private static RoleData Role => PlayerData.Instance.Role;

    /// <summary>
    /// True once the reward has been granted: it is offered and requested only while the value is
    /// not 1.
    /// </summary>
    private static bool HasDownloadReward => Role.GetDownloadReward == 1;

    private void OfferDownload()
    {
        _blocker.SetActive(true);
        var downloads = ABDownloadManager.Instance;
        if (downloads.IsAllMMAtlasDownload())
            Tell(TextId.MenuDownloadNotNeeded);
        else
            AskToDownload(downloads.DownloadAllMMSize());

        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private void AskToDownload(float megabytes)
    {
        List<PopupBtnData> buttons = [new(DefString.Confirm, DownloadAll), new(DefString.Cancel, OnPopupClosed)];
        if (HasDownloadReward)
        {
            string question = DefString.Format(TextId.MenuDownloadQuestion, megabytes);
            Popups.MsgBox.ShowWithLogId(TextId.MenuDownloadQuestion, question, buttons, null);
            return;
        }

        var reward = DefineValue.GetDownloadRewardAmount();
        string offer = DefString.Format(TextId.MenuDownloadOffer, megabytes, reward);
        Popups.CoinMessageBox.ShowWithoutUpGold(offer, buttons, reward);
    }

    private void DownloadAll()
    {
        var bar = SceneGlobal.Instance.PanelLoadingBar!;
        bar.ShowLoading();
        ABDownloadManager.Instance.DownloadMMAllAB(() => bar.HideLoading(OnDownloaded));
    }

    private void OnDownloaded()
    {
        if (HasDownloadReward)
        {
            Tell(TextId.MenuDownloadDone);
            return;
        }

        // A refusal raises no event, and must not leave the menu covered.
        _blocker.SetActive(false);
        RpcSender.DownloadReward();
    }

    private void DownloadReward(RoleEvent e)
    {
        SetBtnRemind();
        // OnDownloaded took the blocker down before sending the request, so it is put up again for
        // this popup.
        _blocker.SetActive(true);
        Popups.GetOneItem.Show((ItemDetail)e.Value!, DefString.GetString(TextId.MenuDownloadDone), OnPopupClosed);
    }

    private void Tell(int text) => Popups.MsgBox.ShowWithLogId(text, DefString.GetString(text), OnPopupClosed);
}
