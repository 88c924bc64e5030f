/*
 * Lists the titles of TitleInfo, each as not obtained, obtained or worn. Show loads the list and
 * then fills the scroll view, whose rows SetTitleItem draws from the player's titles and the one
 * in use. A click on use or remove only sends a request; the rows change when RefreshTitle or
 * TitleExpired is called later.
 */
namespace Game.Gui.Component;

/// <summary>The profile's list of all titles, where the player puts one on or takes it off.</summary>
public sealed class GridItemPersonalInfoTitle : UiProfilePane
{
    [Bind] private QvScrollView _scrollView = null!;
    /// <summary>
    /// The rows hold indexes into this list, so InitData has to run before SetTitleScrollView.
    /// </summary>
    private List<TitleDesignData> _titleList = [];

    private static TitleInfo Titles => PlayerData.Instance.TitleInfo;

    public void InitData() => _titleList = Titles.GetTitleDesignDataList();

    public void SetTitleScrollView()
    {
        _scrollView.Reposition();
        _scrollView.SetContent<GridTitleItem>(_titleList.Count, SetTitleItem);
    }

    public void SetTitleItem(GridTitleItem row, int index)
    {
        int id = _titleList[index].id;
        bool isOwned = Titles.PlayerTitleList.TryGetValue(id, out int expiry);
        (row.Idx, row.TitleId) = (index, id);
        // Both states are set on each call, so that a row drawn again for another title shows
        // nothing of the last one.
        row.ObtainedObj.SetActive(isOwned);
        row.StarObj.SetActive(isOwned);
        row.NotObtainedObj.SetActive(!isOwned);
        Titles.SetTileIcon(id, row.IconTitle, isColor: isOwned);
        // Set before the return below, so that titles not yet obtained can be read about too. The
        // handlers capture the row and read its index or id at the click, which gives the title it
        // shows by then.
        QVUIEventListener.Get(row.DescritionBtn).onClick = _ => DescriptionOnClick(row);
        if (!isOwned)
            return;

        // Just one of the two buttons shows: remove on the worn title, use on the other owned
        // ones.
        bool isWorn = id == Titles.InUseTitleId;
        row.UseBtn.Node.SetActive(!isWorn);
        row.RemoveBtn.Node.SetActive(isWorn);
        row.UseBtnText.Text = DefString.GetString(TextId.Use);
        row.RemoveBtnText.Text = DefString.GetString(TextId.TitleRemove);
        QVUIEventListener.Get(row.UseBtn).onClick = _ => UseBtnOnClick(row);
        QVUIEventListener.Get(row.RemoveBtn).onClick = _ => RemoveBtnOnClick();

        // The value stored with an owned title is a Unix timestamp; it is shown as a day, without
        // the time.
        var lastDay = GameTime.instance.UnixTimeStampToDateTime(expiry);
        row.ExpiredTime.Text = $"{DefString.GetString(TextId.TitleExpiry)}:{lastDay:yyyy/MM/dd}";
    }

    public override void Show()
    {
        base.Show();
        InitData();
        SetTitleScrollView();
    }

    /// <summary>Redraws the rows where they are, after the worn title has changed.</summary>
    public void RefreshTitle() => _scrollView.UpdateContent();

    /// <summary>Lists the titles anew, after one has turned out to be expired.</summary>
    public void TitleExpired() => Show();

    private static void UseBtnOnClick(GridTitleItem row) => Wear(row.TitleId);

    /// <summary>
    /// Taking a title off is the same request as putting one on, with 0 as the title's id.
    /// </summary>
    private static void RemoveBtnOnClick() => Wear(0);

    private static void Wear(int titleId)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        Titles.SendTitleRpc(TitleProtocol.Change, (uint)titleId);
    }

    private void DescriptionOnClick(GridTitleItem row)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(_titleList[row.Idx].description);
    }
}
