namespace Game.Gui.Panel;

/// <summary>Announces the titles that the player has newly won, in the platform lobby's popup queue.</summary>
public sealed partial class PanelGetTitle()
    : PopupPanel(LockKey.TITLE_BAR_TWEEN, LockKey.GET_TITLE_POPUP, LockScope.SystemUI | LockScope.UI)
{
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Button _useBtn = null!;

    /// <summary>Stands in for the use button while nothing would open the list of titles.</summary>
    [Bind] private Button _confirmBtn = null!;

    /// <summary>Runs once, when the popup is next disabled.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    private static TitleInfo Titles => PlayerData.Instance.TitleInfo;

    private static EventDispatcher<InfoEvent> InfoEvents => PlayerData.Instance.Info.Event;

    public void Show()
    {
        if (IsActive)
        {
            Lock();
            return;
        }

        Open();
        Titles.IsShowToday = 1;
        Titles.SendUpdateTitleStateRpc(PopupShown);
        ShowTitles([.. Titles.PlayerNewTitles]);

        bool canUse = InfoEvents[InfoEventType.TitleMenu] != null;
        _useBtn.Node.SetActive(canUse);
        _confirmBtn.Node.SetActive(!canUse);
    }

    public override void Hide()
    {
        Titles.IsInQueue = false;
        Unlock();
        base.Hide();
    }

    protected override void RunCloseCb()
    {
        base.RunCloseCb();
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);
    }

    protected override void OnPanelDisable()
    {
        base.OnPanelDisable();
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
    }

    // The list shrinks around a few titles, which keeps them in the middle of the rays.
    private void ShowTitles(List<int> ids)
    {
        var sheet = _scrollView.Node.Get<Sheet>()!;
        float tallest = _scrollView.Node.Parent!.Get<Widget>()!.Height;
        sheet.ClipSize = sheet.ClipSize with { Y = Math.Min(tallest, Math.Max(1, ids.Count) * _scrollView.cellHeight) };
        _scrollView.Reposition();
        _scrollView.SetContent<Sprite>(ids.Count, (icon, index) => Titles.SetTileIcon(ids[index], icon, isColor: true));
    }

    private void ClickCloseButton()
    {
        if (TakeClick())
            Hide();
    }

    private void ClickUseButton()
    {
        if (!TakeClick())
            return;

        Hide();
        InfoEvents.Dispatch(InfoEventType.TitleMenu);
    }
}
