/*
 * Shows the daily missions on a panel of their own and leaves the rows and claims to a
 * MissionList. Show wires and fills the list under a UI lock and starts the opening tween; Hide
 * releases the lock and deactivates the panel once the closing tween ends. The panel subscribes on
 * enable to claim replies and backpack expansions. ReplyGetReward lifts the lock that MissionList
 * took when it sent the claim, then turns the result code into the reward, the expansion question
 * or a message.
 */
namespace Game.Gui.Panel;

/// <summary>The day's missions, as a screen of their own; finished ones are claimed by a tap.</summary>
public sealed class PanelMission : PanelBase, IShownPanel
{
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private Node? _emptyState;

    private MissionList? _list;

    /// <summary>
    /// Made on first use, because the constructor takes the bound scroll view and grid, which must
    /// be set by then.
    /// </summary>
    private MissionList List => _list ??= new MissionList(_scrollView, _grid, "DailyMission");

    public void Show()
    {
        // Has to stay ahead of Fill: it hides the slots, and Fill shows those that hold a mission.
        List.Init();
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        LockManager.Instance.LockUI(LockKey.DAILY_MISSION, false);
        SetActive(true);
        List.Fill(_emptyState);
        _playTween.PlayGroup(0);
    }

    public void Hide()
    {
        // Only a held key is released, so a Hide without a Show before it unlocks nothing.
        if (LockManager.Instance.ContainKey(LockKey.DAILY_MISSION))
            LockManager.Instance.UnlockUI(LockKey.DAILY_MISSION, false);

        // The handler is added before the tween starts, so its end cannot be missed, and only
        // once, so a later opening tween does not hide the panel.
        _playTween.Finished.AddOnce(() => SetActive(false));
        _playTween.PlayGroup(1);
    }

    protected override void OnPanelAwake()
    {
        QVUIEventListener.Get(_closeBtn.Node).onClick = OnCloseClick;
        List.Init();
    }

    protected override void OnPanelEnable()
    {
        Listen(PlayerData.Instance.DailyMission.Event, DailyMissionEventType.GET_DAILY_MISSION_REWARD, ReplyGetReward);
        Listen(
            PlayerData.Instance.Backpack.Event, BackpackEventType.ReplyBackpackExtends, List.Room.ReplyBackpackExtends);
    }

    private static void OnCloseClick(Node button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_MISSION_CLOSE_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }

    private void ReplyGetReward(DailyMissionEvent reply)
    {
        // Comes before the result is read, so a refusal or a reply without mission data also frees
        // the screen.
        LockManager.Instance.UnlockAll(LockKey.DAILY_MISSION_RPC);
        var popups = SceneGlobal.Instance.PopupWndMgr;
        // The code must be a boxed uint; unboxing any other type throws. The second parameter is
        // read only on success.
        switch ((uint)reply.paramsList[0]!)
        {
            case DailyMissionResult.Success:
                if (reply.paramsList[1] is not DailyMissionData mission)
                    Log.Warn("missionData is null");
                else if (mission.Item is null)
                    Log.Warn("missionData.Item is null");
                else
                    List.ShowReward(mission, _emptyState);

                break;
            case DailyMissionResult.NoRoom:
                List.Room.Ask();
                break;
            case DailyMissionResult.NotFinished:
                popups.MsgBox.Show(DefString.GetString(TextId.MissionNotFinished));
                break;
            case DailyMissionResult.NotToday:
                popups.MsgBox.Show(DefString.GetString(TextId.MissionNotToday));
                break;
        }
    }
}
