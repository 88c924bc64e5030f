namespace Game.Gui.Panel;

// Where the adverts' links lead. A script may take a link over.
public sealed partial class PanelEvent
{
    private const string EventScript = "QOR/player/event/PlayerEvent.lua";
    private const string TableListSubScene = "tableList";
    private const string RaceListSubScene = "raceList";
    private const string StoreSubScene = "store";
    private const string ItemSubScene = "item";
    private const string PhotoScene = "photo";
    private const uint OpenTableList = 1;
    private const uint OpenRaceList = 2;

    private int _replyItemRpcCount;
    private int _replyStoreRpcCount;

    private static SceneBase? Scene => SceneManager.Instance.CurScene;

    private static void PlaySound(string name) => SceneGlobal.Instance.PlaySound(name);

    public void UseLink(int link, string url)
    {
        if (BLUA.CallMethod<object?[]>(EventScript, "PlayerEvent", "event_link", link, url) is [true, ..])
            return;

        switch (link)
        {
            case 2:
                PlaySound(SoundName.GAME_CLICK);
                if (Scene?.GetSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD) != null)
                    Scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_DAILY_REWARD);

                break;
            case 3:
                PlaySound(SoundName.GAME_CLICK);
                LockManager.Instance.LockAll(LockKey.LOBBY_TO_STORE);
                _replyStoreRpcCount = 1;
                RpcSender.LoadStore();
                break;
            case 4:
                PlaySound(SoundName.GAME_CLICK);
                TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_ACTIVITY_SHOW_DEPOSIT);
                DepositManager.Instance.RequestDeposit();
                break;
            case 5:
                OpenTables();
                break;
            case 6:
                PlaySound(SoundName.GAME_CLICK);
                LockManager.Instance.LockAll(LockKey.LOBBY_TO_ITEM);
                _replyItemRpcCount = 1;
                RpcSender.ItemCompositeList();
                break;
            case 7:
                OpenPhotoStudio();
                break;
            case 8:
                if (LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
                    return;

                LockManager.Instance.LockAll(LockKey.LOBBY_TO_RACE_LIST);
                WndTypeManager.Instance.NowWndType = WndType.Race;
                RpcSender.RaceList();
                break;
            case 9:
                GameLink(GamePlatformEnum.Mahjong, SceneNameDefine.MAIN_SCENE_LOBBY, isGuarded: false);
                break;
            case 10:
                GameLink(GamePlatformEnum.Slot1, SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY, isGuarded: true);
                break;
            case 11:
                GameLink(GamePlatformEnum.Slot2, SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY, isGuarded: true);
                break;
            case 12:
                GameLink(GamePlatformEnum.Derby, SceneNameDefine.MAIN_SCENE_DERBY_BET, isGuarded: true);
                break;
            case 99:
                Device.Get<IBrowser>().Open(url);
                break;
        }
    }

    private void OpenTables()
    {
        PlaySound(SoundName.GAME_CLICK);
        if (Scene?.GetSubScene(TableListSubScene) != null)
        {
            PlayTween(false, () =>
            {
                WndTypeManager.Instance.NowWndType = WndType.TableList;
                Scene?.CheckQueueAndSwitchSubScene(TableListSubScene);
                PlaySound(SoundName.SYS_UI);
            });
            return;
        }

        PlaySound(SoundName.SYS_UI);
        if (Scene?.SceneName != SceneNameDefine.MAIN_SCENE_LOBBY)
        {
            PlayerData.Instance.GamePlatform.SwitchSubscene = OpenTableList;
            PlayerData.Instance.GamePlatform.SwitchingGamePlatform(GamePlatformEnum.Mahjong);
        }
    }

    private void OpenPhotoStudio()
    {
        if (GameRuntime.LoadedSceneName is not (SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY or SceneNameDefine.MAIN_SCENE_LOBBY))
            return;

        PlaySound(SoundName.GAME_CLICK);
        PlayTween(false, () =>
        {
            WndTypeManager.Instance.NowWndType = WndType.Photo;
            PlaySound(SoundName.SYS_UI);
            SceneManager.Instance.SwitchScene(PhotoScene, true, null);
        });
    }

    private void GameLink(GamePlatformEnum platform, string sceneName, bool isGuarded)
    {
        if (isGuarded && _cannotConnectAdSceneList.Contains(Scene?.SceneName ?? ""))
            return;

        var platforms = PlayerData.Instance.GamePlatform;
        var info = platforms.GetPlatformInfo((uint)platform);
        if (info.status == (uint)GamePlatformStatusEnum.Maintain)
            return;

        long gold = (long)PlayerData.Instance.Info.Gold;
        if (info.isItemLimit == 0 && gold < info.moneyLimit)
        {
            string content = DefString.Format(TextId.LobbyGoldShort, $"{info.moneyLimit - gold}");
            SceneGlobal.Instance.PopupWndMgr.MdPopup.ShowWithOwnUseMD(
                DefString.GetString(TextId.LobbyGetGold), content, DepositManager.Instance.RequestDeposit);
            return;
        }

        if (Scene?.SceneName == sceneName)
            return;

        if (ABDownloadManager.Instance.CheckIsDownloadSplit(sceneName))
        {
            platforms.SwitchingGamePlatform(platform);
            return;
        }

        var bar = SceneGlobal.Instance.PanelLoadingBar!;
        bar.ShowLoading();
        ABDownloadManager.Instance.DownloadSplitAB(sceneName, () => bar.HideLoading(() => platforms.SwitchingGamePlatform(platform)));
    }

    private void OnStoreList()
    {
        if (_replyStoreRpcCount-- != 1)
            return;

        ToSubScene(StoreSubScene, LockKey.LOBBY_TO_STORE);
    }

    private void OnItemList()
    {
        if (_replyItemRpcCount-- != 1)
            return;

        ToSubScene(ItemSubScene, LockKey.LOBBY_TO_ITEM);
    }

    // A refused list raises no list event, and the lock would stay.
    private void OnItemListFailed(BackpackEvent failure)
    {
        if (_replyItemRpcCount-- != 1)
            return;

        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_ITEM);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show($"Error:{failure.Code}");
    }

    private void ToSubScene(string name, string lockKey)
    {
        if (Scene?.GetSubScene(name) != null)
        {
            PlayTween(false, () =>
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

    private void OnRaceList()
    {
        if (Scene?.GetSubScene(RaceListSubScene) != null)
        {
            PlayTween(false, () =>
            {
                LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_RACE_LIST);
                Scene?.CheckQueueAndSwitchSubScene(RaceListSubScene);
                PlaySound(SoundName.SYS_UI);
            });
            return;
        }

        LockManager.Instance.UnlockAll(LockKey.LOBBY_TO_RACE_LIST);
        PlaySound(SoundName.SYS_UI);
        if (Scene?.SceneName != SceneNameDefine.MAIN_SCENE_LOBBY)
        {
            PlayerData.Instance.GamePlatform.SwitchSubscene = OpenRaceList;
            PlayerData.Instance.GamePlatform.SwitchingGamePlatform(GamePlatformEnum.Mahjong);
        }
    }
}
