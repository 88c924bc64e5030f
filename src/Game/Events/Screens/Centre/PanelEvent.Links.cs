/*
 * Follows an advert's link in three steps: the script is asked first, then the links shared
 * through AdvertLinks, then the numbers handled here. A number that none of them knows does
 * nothing. GameLink carries the moves to another game, passing a row of checks before it switches
 * or first downloads the scene.
 */
namespace Game.Gui.Panel;

// Where the adverts' links lead. A script may take a link over.
public sealed partial class PanelEvent
{
    private const string EventScript = "QOR/player/event/PlayerEvent.lua";

    private AdvertLinks? _links;

    /// <summary>
    /// Made on first use because its callback needs the panel's PlayTween, and then kept: the one
    /// instance holds both the pending requests and the subscriptions that answer them.
    /// </summary>
    private AdvertLinks Links => _links ??= new AdvertLinks(leave => PlayTween(false, leave), asksLobbyForList: true);

    private static SceneBase? Scene => SceneManager.Instance.CurScene;

    public void UseLink(int link, string url)
    {
        // Only a result whose first element is true ends the matter; null, an empty array or
        // anything else falls through to the built-in links.
        if (BLUA.CallMethod<object?[]>(EventScript, "PlayerEvent", "event_link", link, url) is [true, ..])
            return;

        if (Links.TryOpen(link))
            return;

        switch (link)
        {
            case 7:
                if (GameRuntime.LoadedSceneName is SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY or SceneNameDefine.MAIN_SCENE_LOBBY)
                    Links.OpenPhotoStudio();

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

    /// <summary>
    /// Leaves without switching when a guarded link is followed from a listed scene, when the game
    /// is under maintenance, when gold is short, or when the scene is already open.
    /// </summary>
    private void GameLink(GamePlatformEnum platform, string sceneName, bool isGuarded)
    {
        if (isGuarded && _cannotConnectAdSceneList.Contains(Scene?.SceneName ?? ""))
            return;

        var platforms = PlayerData.Instance.GamePlatform;
        var info = platforms.GetPlatformInfo((uint)platform);
        if (info.status == (uint)GamePlatformStatusEnum.Maintain)
            return;

        long gold = (long)PlayerData.Instance.Info.Gold;
        // The minimum applies only when isItemLimit is 0, and gold equal to it is enough. With a
        // limit of 5000 and 3200 gold, the popup names the missing 1800 and offers a deposit.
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
        // The switch waits for both the download and the hiding of the loading bar, so it belongs
        // in the innermost callback.
        ABDownloadManager.Instance.DownloadSplitAB(
            sceneName, () => bar.HideLoading(() => platforms.SwitchingGamePlatform(platform)));
    }
}
