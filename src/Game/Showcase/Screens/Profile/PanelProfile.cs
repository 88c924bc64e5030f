/*
 * Runs the profile's tabs, its entering and leaving tweens, and its answers to changes in the
 * player's data. InitPanel wires the tab buttons and builds the list of games;
 * PlayEnteringTweenAndStart then opens the personal tab, links the title bar and slides the panel
 * in. Each tab change goes through the WndType setter to SwitchTab, which hides the old pane,
 * fills and shows the new one, and recolours the buttons. While the panel is enabled, player
 * events refresh single figures without a tab change. Leaving plays the tween backwards and closes
 * the sub-scene when it ends.
 */
using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>
/// The player's profile in three tabs: who they are, their statistics in each game, and their titles. The script theme
/// "ThemePlayerProfile" brings it in and out.
/// </summary>
public sealed partial class PanelProfile : PanelBase
{
    private const string TabOn = "BTN_Paging2";
    private const string TabOff = "BTN_Paging1";

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Button _personalBtn = null!;
    [Bind] private Button _statisticsBtn = null!;
    [Bind] private Node _achievementBtn = null!;
    [Bind] private Node _nameBtn = null!;
    [Bind] private Button _titleBtn = null!;
    [Bind] private Sprite _titleRemind = null!;
    [Bind] private GridItemPersonalInfo _personalPane = null!;
    [Bind] private GridItemPersonalInfoStatistics _statisticsPane = null!;
    [Bind] private GridItemPersonalInfoTitle _titlePane = null!;

    private bool _showStatisticsOnce;
    /// <summary>
    /// Starts as NONE, so the first switch to a real tab passes SwitchTab's equality test and takes
    /// HideWindow's NONE branch.
    /// </summary>
    private ProfileWndType _wndType;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Setting this switches the panes; an undefined value is refused and the old tab stays.
    /// </summary>
    public ProfileWndType WndType
    {
        get => _wndType;
        set => SwitchTab(value);
    }

    /// <summary>
    /// Has to run before the statistics tab is shown, since InitBtns creates the buttons that
    /// UpdateBtnBgs styles.
    /// </summary>
    public void InitPanel()
    {
        _personalBtn.Clicked.Set(() => PersonalBtnOnClick(_personalBtn.Node));
        _statisticsBtn.Clicked.Set(() => StatisticsBtnOnClick(_statisticsBtn.Node));
        _titleBtn.Clicked.Set(() => TitleBtnOnClick(_titleBtn.Node));
        _statisticsPane.InitBtns();
    }

    public void PlayEnteringTweenAndStart()
    {
        WndTypeManager.Instance.NowWndType = Game.Project.Manager.WndType.Profile;
        // Set before the tween starts, so the personal pane is already filled while the panel
        // slides in. If that tab is still current, SwitchTab returns at once and nothing is
        // refilled.
        WndType = ProfileWndType.PERSONAL;
        SetTitleLink();
        PlayTween(true, null);
    }

    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTween(false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    public void SetTitleLink()
    {
        // Without a title bar there is nothing to link, and entering goes on.
        if (SceneGlobal.Instance.PanelTitle is not { } header)
            return;

        header.leftBtnCb = TitleLeftBtnAction;
        header.rightBtnCb = TitleRightBtnAction;
    }

    public void TitleLeftBtnAction() => PlayLeavingTweenAndSwitchToLobby();

    public void TitleRightBtnAction()
    {
    }

    public void SetTitleInfo()
    {
        Player.TitleInfo.UpdateTitle = true;
        // The mark shows while there are new titles; opening the title tab hides it.
        _titleRemind.Node.SetActive(Player.TitleInfo.PlayerNewTitles.Count > 0);
    }

    /// <summary>
    /// The event only signals the change: the amount is read from the player data, so the argument
    /// is not needed.
    /// </summary>
    public void RefreshGold(InfoEvent? evt) =>
        _personalPane.SetBaseInfo(GridItemPersonalInfo.InfoUI.Money, Player.Info.GetMoneyString());

    public void RefreshBonus(InfoEvent? evt) =>
        _personalPane.SetBaseInfo(
            GridItemPersonalInfo.InfoUI.Bonus, Player.Info.Bonus.ToString("F0", CultureInfo.InvariantCulture));

    public void RefreshCredit(InfoEvent? evt) => _personalPane.SetCredit(Player.Info.Nickname, Player.Info.Credit);

    public void RefreshTitle(InfoEvent? evt)
    {
        _titlePane.RefreshTitle();
        // The worn title appears in the personal pane as well, so both panes must follow the
        // change.
        _personalPane.ShowTitle();
    }

    public void TitleExpired(InfoEvent? evt) => _titlePane.TitleExpired();

    public void PersonalBtnOnClick(Node clicked) => Select(ProfileWndType.PERSONAL);

    public void StatisticsBtnOnClick(Node clicked) => Select(ProfileWndType.STATISTISTICS);

    public void AchievementBtnOnClick(Node clicked) => Select(ProfileWndType.ACHIEVEMENT);

    public void NameBtnOnClick(Node clicked) => Select(ProfileWndType.NAME);

    public void TitleBtnOnClick(Node clicked) => Select(ProfileWndType.TITLE);

    public void DepositBtnOnClick(Node clicked)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PROFILE_SHOW_DEPOSIT);
        DepositManager.Instance.RequestDeposit();
    }

    protected override void OnPanelEnable()
    {
        // These events keep the panes current after they are filled. RefreshCredit is also what
        // first writes the credit label.
        Listen(Player.Info.Event, InfoEventType.RefreshGold, RefreshGold);
        Listen(Player.Info.Event, InfoEventType.RefreshBonus, RefreshBonus);
        Listen(Player.Info.Event, InfoEventType.RefreshCredit, RefreshCredit);
        Listen(Player.Info.Event, InfoEventType.RefreshTitle, RefreshTitle);
        Listen(Player.Info.Event, InfoEventType.TitleExpired, TitleExpired);
    }

    private void Select(ProfileWndType type)
    {
        // The click sounds even on the tab already open, though nothing is switched then.
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (WndType != type)
            WndType = type;
    }

    private void SwitchTab(ProfileWndType type)
    {
        if (type == _wndType)
            return;

        // The order matters: an undefined type is rejected before HideWindow runs, so the current
        // pane is not taken away for a tab that cannot be shown.
        if (!Enum.IsDefined(type) || !HideWindow(_wndType))
        {
            Log.Warn("Profile Wnd Type is not correct.");
            return;
        }

        _wndType = type;
        ShowWindow(type);
        _personalBtn.NormalSprite = type == ProfileWndType.PERSONAL ? TabOn : TabOff;
        _statisticsBtn.NormalSprite = type == ProfileWndType.STATISTISTICS ? TabOn : TabOff;
        _titleBtn.NormalSprite = type == ProfileWndType.TITLE ? TabOn : TabOff;
        // These two tabs have no pane to open, so each switch keeps their buttons hidden.
        _achievementBtn.SetActive(false);
        _nameBtn.SetActive(false);
    }

    private bool HideWindow(ProfileWndType type)
    {
        switch (type)
        {
            // No tab has been opened yet, so both panes that the layout may have left visible are
            // hidden; Hide does nothing for one that is not.
            case ProfileWndType.NONE:
                _personalPane.Hide();
                _statisticsPane.Hide();
                return true;
            case ProfileWndType.STATISTISTICS:
                _statisticsPane.Hide();
                return true;
            case ProfileWndType.PERSONAL:
                _personalPane.Hide();
                return true;
            case ProfileWndType.ACHIEVEMENT or ProfileWndType.NAME:
                return true;
            case ProfileWndType.TITLE:
                _titlePane.Hide();
                return true;
            default:
                return false;
        }
    }

    private void ShowWindow(ProfileWndType type)
    {
        // NONE, ACHIEVEMENT and NAME have no case: switching to them hides the old pane and shows
        // none.
        switch (type)
        {
            case ProfileWndType.STATISTISTICS:
                ShowStatisticsWnd();
                break;
            case ProfileWndType.PERSONAL:
                ShowPersonalWnd();
                break;
            case ProfileWndType.TITLE:
                // Opening the tab counts as seeing the new titles, so the mark goes; the list of
                // new titles is not changed here.
                _titleRemind.Node.SetActive(false);
                _titlePane.Show();
                break;
        }
    }

    // Input waits for the tween; the end action runs before the lock is let go.
    private void PlayTween(bool isForward, Action? finished)
    {
        // Added before the tween starts, so that even an immediate end finds it, and for one run
        // only, so that the leaving action does not fire on the next entrance.
        if (finished != null)
            _playTween.Finished.AddOnce(finished);

        _playTween.PlayLocked(LockKey.PROFILE_TWEEN, isForward);
    }
}
