/*
 * Carries out the taps on the menu's entries. OnClickBtn picks the action by the entry's sprite
 * name. Home and settings are handed to Hide as its follow-up action, while a web page leaves the
 * menu up behind a blocker until OnPopupClosed lowers the blocker and hides the menu.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelMenu
{
    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    private static void OpenSettings()
    {
        var scene = SceneManager.Instance.CurScene;
        // Without a scene, without a settings sub scene, or with the settings already open,
        // nothing happens and no sound is played.
        if (scene?.GetSubScene(SceneNameDefine.SUB_SCENE_CONFIG) is not { } settings || scene.CurSubScene == settings)
            return;

        scene.CheckQueueAndSwitchSubScene(settings.SceneName);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private void OnClickBtn(Menu entry)
    {
        // The sprite is the entry's identity as well as its picture: giving an entry another
        // sprite changes what it does, and a name without a case is only logged.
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
            default:
                Log.Warn("cannot find btn name:{0}", entry.btnSprite.SpriteName);
                break;
        }
    }

    private void GoHome()
    {
        // Taken out and cleared before the call, so a handler runs once at most, and one that it
        // sets for next time is not wiped.
        var home = OnHomeBtnClickDo;
        OnHomeBtnClickDo = null;
        home?.Invoke();
    }

    private void OpenPage(string path)
    {
        // Only OnPopupClosed lowers the blocker in this flow, so it has to be passed on as the
        // page's callback.
        _blocker.SetActive(true);
        WebPages.Show(path, OnPopupClosed);
    }

    private void OnPopupClosed()
    {
        _blocker.SetActive(false);
        Hide();
    }
}
