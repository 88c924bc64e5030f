/*
 * Opens and closes the mission drawer of the lobby and leaves the rows and claims to a
 * MissionList. Show takes the UI lock, subscribes and fills the list; Hide releases both and hides
 * the view when its tween ends. OnDisable does the same at once if the view is still active. Each
 * way out must release LockKey.DAILY_MISSION. ReplyGetReward lifts the claim's own lock, then
 * shows the reward or the error code.
 */
namespace Game.Gui.Component;

/// <summary>
/// The day's missions in a drawer of the mahjong lobby. Its button stays on the lobby; the drawer is hidden until
/// <see cref="Show"/>.
/// </summary>
public sealed class UiLobbyDailyMission : Engine.Component
{
    private const string MahjongLobbyPanel = "panel_lobby";

    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;

    /// <summary>The drawer itself.</summary>
    [Bind] private Node _view = null!;
    [Bind] private Node? _emptyState;

    private readonly Subscriptions _subscriptions = new();
    private MissionList? _list;

    private MissionList List => _list ??= new MissionList(_scrollView, _grid, "DailyMission");

    public void Show()
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        LockManager.Instance.LockUI(LockKey.DAILY_MISSION, false);
        _view.SetActive(true);
        Listen();
        List.Fill(_emptyState);
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, true);
    }

    public void Hide()
    {
        if (LockManager.Instance.ContainKey(LockKey.DAILY_MISSION))
            LockManager.Instance.UnlockUI(LockKey.DAILY_MISSION, false);

        _subscriptions.Clear();
        // The view is hidden in the callback and not here, so that it can still be seen while the
        // closing tween plays.
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, false, () => _view.SetActive(false));
    }

    protected override void OnCreate()
    {
        // Wires the rows once, on creation; Show only has to fill them.
        List.Init();
        QVUIEventListener.Get(_closeBtn.Node).onClick = OnCloseClick;
        _view.SetActive(false);
    }

    // The lobby steps aside for a screen of its own, opened from the title bar: the drawer closes with it, or its lock
    // would hold that screen.
    protected override void OnDisable()
    {
        _subscriptions.Clear();
        if (!_view.Active)
            return;

        // The view is also active during the closing tween, when Hide has already released the
        // lock, hence the check.
        if (LockManager.Instance.ContainKey(LockKey.DAILY_MISSION))
            LockManager.Instance.UnlockUI(LockKey.DAILY_MISSION, false);

        _playTween.Abandon();
        // Hidden directly, without waiting for a closing tween to call back.
        _view.SetActive(false);
    }

    private void Listen()
    {
        // Clearing first keeps a second Show from subscribing twice, which would handle one reply
        // two times.
        _subscriptions.Clear();
        _subscriptions.Add(
            PlayerData.Instance.DailyMission.Event, DailyMissionEventType.GET_DAILY_MISSION_REWARD, ReplyGetReward);
        _subscriptions.Add(
            PlayerData.Instance.Backpack.Event, BackpackEventType.ReplyBackpackExtends, List.Room.ReplyBackpackExtends);
    }

    private void OnCloseClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        Hide();
        // The lobby's reminder is brought up to date after a close by button; without a lobby
        // panel the call is skipped.
        PanelManager.Instance.GetPanel<PanelLobby>(MahjongLobbyPanel)?.SetDailyMessionRemind();
    }

    private void ReplyGetReward(DailyMissionEvent reply)
    {
        LockManager.Instance.UnlockAll(LockKey.DAILY_MISSION_RPC);
        uint code = (uint)reply.paramsList[0]!;
        // A refusal is shown by number, so code 3 reads "Error:3". Unlike in PanelMission, a full
        // backpack reported by the server gets no question here.
        if (code == 0 && reply.paramsList[1] is DailyMissionData mission)
            List.ShowReward(mission, _emptyState);
        else if (code != 0)
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show($"Error:{code}");
    }
}
