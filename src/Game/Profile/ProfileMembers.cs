namespace Game.Features;

/// <summary>The profile's holders and panels, as members of the hubs.</summary>
public static class ProfileMembers
{
    extension(PlayerData data)
    {
        public Info Info => data.Holder<Info>()!;

        public Statistics? Statistics => data.Holder<Statistics>();
    }

    extension(SceneGlobal global)
    {
        public PanelPhoneIdentify? PanelPhoneIdentify => global.KeptPanel<PanelPhoneIdentify>();
    }

    extension(PopupManager popups)
    {
        public PhoneIdentify PhoneIdentify => popups.Board(static global => new PhoneIdentify(global));
    }

    extension(LockKey)
    {
        public static string PHONE_IDENTIFY_POPUP => "PhoneIdentifyPopup";
        public static string PHONE_IDENTIFY_POPUP_TWEEN => "PhoneIdentifyPopupTween";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_PHONE_IDENTIFY => "panel_phone_identify";
        public static string PANEL_PROFILE => "panel_personal_info";
    }

    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_PLAYER_INFO => "playerinfo";
    }
}
