/*
 * Opens the sign-in calendar as a sub-scene and the missions as a drawer on the panel, and keeps a
 * reminder for each. OnPanelEnable calls ListenToDailyReminders once the panel is past its
 * loading.
 */
namespace Game.Gui.Panel;

// The day's doors: the sign-in calendar and the drawer of missions, with their reminders.
public sealed partial class PanelLobby
{
    [Bind] private UiLobbyDailyMission? _uiLobbyDailyMission;

    private void OnDailyRewardClick()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_MENU_DAILYREWARD);
        SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD);
    }

    private void OnDailyMissionClick()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_TITLEBAR_MISSION_BTN);
        _uiLobbyDailyMission?.Show();
    }

    private void ListenToDailyReminders()
    {
        // Both reminders are set at once, so that they are right before the first event arrives.
        SetDailyRewardRemind();
        SetDailyMessionRemind();
        Listen(Player.DailyMission.Event, DailyMissionEventType.MISSISON_COMPLETE, _ => SetDailyMessionRemind());
        Listen(Player.DailyReward.Event, DailyRewardEventType.DAILY_REWARD, _ => SetDailyRewardRemind());
    }
}
