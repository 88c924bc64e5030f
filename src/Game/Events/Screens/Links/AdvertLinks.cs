namespace Game.Gui.Panel;

/// <summary>
/// Where the links of adverts lead, for the event centre and the activity board alike. Links that wait for a list hold
/// an input lock until it arrives; the panel passes the lists on while it is shown, and plays its way out with
/// <paramref name="leave"/> before a screen of its own scene opens.
/// </summary>
/// <param name="leave">Plays the panel's leaving tween, then runs the action.</param>
/// <param name="asksLobbyForList">A list that the scene cannot show is opened by the mahjong lobby on arrival.</param>
public sealed class AdvertLinks(Action<Action> leave, bool asksLobbyForList)
{
    private const string TableListSubScene = "tableList";
    private const string RaceListSubScene = "raceList";
    private const string StoreSubScene = "store";
    private const string ItemSubScene = "item";
    private const string PhotoScene = "photo";
    private const uint OpenTableList = 1;
    private const uint OpenRaceList = 2;

    private readonly Subscriptions _lists = new();
    private int _replyItemRpcCount;
    private int _replyStoreRpcCount;

    private static SceneBase? Scene => SceneManager.Instance.CurScene;

    private static void PlaySound(string name) => SceneGlobal.Instance.PlaySound(name);

    /// <summary>Follows one of the links that lead to the same place from either board; false for any other.</summary>
    public bool TryOpen(int link)
    {
        switch (link)
        {
            case 2:
                OpenDailyReward();
                return true;
            case 3:
                OpenStore();
                return true;
            case 4:
                OpenDeposit();
                return true;
            case 5:
                OpenTables();
                return true;
            case 6:
                OpenItems();
                return true;
            case 8:
                OpenRaces();
                return true;
            default:
                return false;
        }
    }

    public void OpenDailyReward()
    {
        PlaySound(SoundName.GAME_CLICK);
        if (Scene?.GetSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD) != null)
            Scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD);
    }

    public void OpenStore()
    {
        PlaySound(SoundName.GAME_CLICK);
        LockManager.Instance.LockAll(LockKey.LOBBY_TO_STORE);
        _replyStoreRpcCount = 1;
        RpcSender.LoadStore();
    }

    public static void OpenDeposit()
    {
        PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ACTIVITY_SHOW_DEPOSIT);
        DepositManager.Instance.RequestDeposit();
    }

    public void OpenTables()
    {
        PlaySound(SoundName.GAME_CLICK);
        if (Scene?.GetSubScene(TableListSubScene) != null)
        {
            leave(() =>
            {
                WndTypeManager.Instance.NowWndType = WndType.TableList;
                Scene?.CheckQueueAndSwitchSubScene(TableListSubScene);
                PlaySound(SoundName.SYS_UI);
            });
            return;
        }

        PlaySound(SoundName.SYS_UI);
        ToMahjongLobby(OpenTableList);
    }

    public void OpenItems()
    {
        PlaySound(SoundName.GAME_CLICK);
        LockManager.Instance.LockAll(LockKey.LOBBY_TO_ITEM);
        _replyItemRpcCount = 1;
        RpcSender.ItemCompositeList();
    }

    public void OpenPhotoStudio()
    {
        PlaySound(SoundName.GAME_CLICK);
        leave(() =>
        {
            WndTypeManager.Instance.NowWndType = WndType.Photo;
            PlaySound(SoundName.SYS_UI);
            SceneManager.Instance.SwitchScene(PhotoScene, true, null);
        });
    }

    public static void OpenRaces()
    {
        if (LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            return;

        LockManager.Instance.LockAll(LockKey.LOBBY_TO_RACE_LIST);
        WndTypeManager.Instance.NowWndType = WndType.Race;
        RpcSender.RaceList();
    }

    /// <summary>
    /// Hears the lists that links wait for until <see cref="StopHearingLists"/>: the panel's while it is shown.
    /// </summary>
    public void HearLists()
    {
        _lists.Clear();
        _lists.Add(PlayerData.Instance.StoreManager.Event, StoreEventType.ReplyLoadStore, _ => OnStoreList());
        _lists.Add(PlayerData.Instance.Backpack.Event, BackpackEventType.ReplyItemList, _ => OnItemList());
        _lists.Add(PlayerData.Instance.Backpack.Event, BackpackEventType.RecipeListFailed, OnItemListFailed);
        _lists.Add(PlayerData.Instance.Race.Event, RaceEventType.ReplyRaceList, _ => OnRaceList());
    }

    public void StopHearingLists() => _lists.Clear();

    public void OnStoreList()
    {
        if (_replyStoreRpcCount-- != 1)
            return;

        ToSubScene(StoreSubScene, LockKey.LOBBY_TO_STORE);
    }

    public void OnItemList()
    {
        if (_replyItemRpcCount-- != 1)
            return;

        ToSubScene(ItemSubScene, LockKey.LOBBY_TO_ITEM);
    }

    /// <summary>A refused list raises no list event, and the lock would stay.</summary>
    public void OnItemListFailed(BackpackEvent failure)
    {
        if (_replyItemRpcCount-- != 1)
            return;

        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_ITEM);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show($"Error:{failure.Code}");
    }

    public void OnRaceList()
    {
        if (Scene?.GetSubScene(RaceListSubScene) != null)
        {
            leave(() =>
            {
                LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_RACE_LIST);
                Scene?.CheckQueueAndSwitchSubScene(RaceListSubScene);
                PlaySound(SoundName.SYS_UI);
            });
            return;
        }

        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_RACE_LIST);
        PlaySound(SoundName.SYS_UI);
        ToMahjongLobby(OpenRaceList);
    }

    private void ToMahjongLobby(uint screenOnArrival)
    {
        if (Scene?.SceneName == SceneNameDefine.MAIN_SCENE_LOBBY)
            return;

        var platforms = PlayerData.Instance.GamePlatform;
        if (asksLobbyForList)
            platforms.SwitchSubscene = screenOnArrival;

        platforms.SwitchingGamePlatform(GamePlatformEnum.Mahjong);
    }

    private void ToSubScene(string name, string lockKey)
    {
        if (Scene?.GetSubScene(name) != null)
        {
            leave(() =>
            {
                LockManager.Instance.UnlockAll(lockKey);
                Scene?.CheckQueueAndSwitchSubScene(name);
                PlaySound(SoundName.SYS_UI);
            });
            return;
        }

        Log.Warn("TODO: do something when not find subscene");
        LockManager.Instance.UnlockAll(lockKey);
        PlaySound(SoundName.SYS_UI);
    }
}
