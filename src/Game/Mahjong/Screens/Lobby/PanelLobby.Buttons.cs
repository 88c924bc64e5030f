/*
 * Handles presses on the lobby's four ways to play. The two list buttons send the same race list
 * request and record in NowWndType which list is wanted; the reply hides the title bar, and its
 * callback then opens that list. Quick play signs up at once for the table in _quickTableId, and
 * _isDoQuickPlay keeps a second press out until the sign-up fails, is quit or a login result
 * arrives.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelLobby
{
    private const string RaceListKey = "LobbyToRaceList";
    private const string TableListKey = "LobbyToTableList";

    /// <summary>From a quick-play sign-up until it is refused or cancelled, or the player is signed in anew.</summary>
    private bool _isDoQuickPlay;

    // Both lists show the races, so both wait for them.
    private static void RequestRaceList(string lockKey, WndType opens)
    {
        // The lock stays until Open releases it under the same key, so both ends must use the same
        // constant.
        LockManager.Instance.LockAll(lockKey);
        WndTypeManager.Instance.NowWndType = opens;
        RpcSender.RaceList();
    }

    private static void ReplyRaceList()
    {
        SceneGlobal.Instance.PanelTitleBar?.Hide(OpenRequestedList);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private static void OpenRequestedList()
    {
        // The wanted list is read when the title bar has hidden, not when the reply arrives. Race
        // leads to the race list, not to the race sub-scene.
        switch (WndTypeManager.Instance.NowWndType)
        {
            case WndType.Race:
                Open(RaceListKey, SceneNameDefine.SUB_SCENE_RACE_LIST);
                break;
            case WndType.TableList:
                Open(TableListKey, SceneNameDefine.SUB_SCENE_TABLE_LIST);
                break;
        }

        static void Open(string lockKey, string subScene)
        {
            LockManager.Instance.UnlockAll(lockKey);
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(subScene);
        }
    }

    private static void DoRewardPlay()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_MJLOBBY_REWARD_TABLE_BTN))
            RequestRaceList(RaceListKey, WndType.Race);
    }

    private static void DoPickingPlay()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_MJLOBBY_SELECT_TABLE_BTN))
            RequestRaceList(TableListKey, WndType.TableList);
    }

    private static void DoSuperPlay()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_MJLOBBY_SUPER_TABLE_BTN))
            SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(TextId.ToBeContinue, DefString.GetString(TextId.ToBeContinue));
    }

    // There is no money check here: the server's answer decides.
    private void DoQuickPlay()
    {
        if (!ButtonPress.MayOpen(TracePointDesignTable.PANEL_MJLOBBY_QUICK_TABLE_BTN) || _isDoQuickPlay)
            return;

        if (_quickTableId == 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "cannot get table index.");
            return;
        }

        // CheckBankruptcyGuide looks this id up on a later entry to the lobby, to find the table
        // of the game that has ended.
        Player.SignUpInfo.LatestSignUpTableId = _quickTableId;
        _isDoQuickPlay = true;
        var join = SceneGlobal.Instance.PopupWndMgr.JoinBoard;
        join.SignUpEnterFailCb = join.SignUpQuitCb = () => _isDoQuickPlay = false;
        join.Show(_quickTableId);
    }

    // The session forgets its callback each time it has called it.
    private void ReloginResultCb()
    {
        _isDoQuickPlay = false;
        LoginManager.Instance.LoginResultCb = ReloginResultCb;
    }
}
