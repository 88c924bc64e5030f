/*
 * Turns a click on a menu button into its action, chosen by the sprite name of the button's icon.
 * Home, settings, daily reward and daily mission are handed to Hide, so they start only when the
 * closing tween has ended. Web pages and the download question keep the menu up under the blocker
 * instead, and OnPopupClosed then lifts the blocker and closes the menu. The Facebook binding
 * starts at once and does neither.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelMenu
{
    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    private static void OpenSettings()
    {
        var scene = SceneManager.Instance.CurScene;
        // Returns without a sound when the scene has no settings screen or already shows it, so a
        // second click does not queue it again.
        if (scene?.GetSubScene(SceneNameDefine.SUB_SCENE_CONFIG) is not { } settings || scene.CurSubScene == settings)
            return;

        scene.CheckQueueAndSwitchSubScene(settings.SceneName);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private void OnClickBtn(Menu entry)
    {
        switch (entry.btnSprite.SpriteName)
        {
            case BTN_SPRITE_NAME_HOME:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_HOME);
                Hide(GoHome);
                break;
            case BTN_SPRITE_NAME_POST:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_BUILETINBOARD);
                OpenPage(WebPages.Bulletin);
                break;
            case BTN_SPRITE_NAME_SYSTEM:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_CONFIG);
                Hide(OpenSettings);
                break;
            case BTN_SPRITE_NAME_DOWNLOAD:
                SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
                OfferDownload();
                break;
            case BTN_SPRITE_NAME_VIRTUAL:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_GET_TREASURE);
                OpenPage(WebPages.TreasureEventFor(ConfigManager.Instance.GetConfig<ConfigPatch>().PatchRoot));
                break;
            case BTN_SPRITE_NAME_FB_BINDING:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_BIND_FB);
                LoginManager.Instance.BindFacebook_Nuro(false);
                SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
                break;
            case BTN_SPRITE_NAME_DAILY_REWARD:
                ButtonPress.Report(TracePointDesignTable.PANEL_MENU_DAILYREWARD);
                OpenOrGoHome(SceneNameDefine.SUB_SCENE_DAILY_REWARD);
                break;
            case BTN_SPRITE_NAME_DAILY_MISSION:
                ButtonPress.Report(TracePointDesignTable.PANEL_TITLEBAR_MISSION_BTN);
                OpenOrGoHome(SceneNameDefine.SUB_SCENE_MISSION);
                break;
            default:
                Log.Warn("cannot find btn name:{0}", entry.btnSprite.SpriteName);
                break;
        }
    }

    // A scene without that screen is left by the home action instead.
    private void OpenOrGoHome(string subSceneName)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (SceneManager.Instance.CurScene?.GetSubScene(subSceneName) == null)
        {
            Hide(GoHome);
            return;
        }

        // The scene is looked up again inside the action because that runs after the tween, when
        // the current scene may be another or none.
        Hide(() => SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(subSceneName));
    }

    private void GoHome()
    {
        // Cleared before it is run, so a handler that sets a new action does not lose it.
        var home = OnHomeBtnClickDo;
        OnHomeBtnClickDo = null;
        home?.Invoke();
    }

    private void OpenPage(string path)
    {
        // The page gets OnPopupClosed as its close action; without it the blocker would stay over
        // the open menu.
        _blocker.SetActive(true);
        WebPages.Show(path, OnPopupClosed);
    }

    private void OnPopupClosed()
    {
        _blocker.SetActive(false);
        Hide();
    }
}
