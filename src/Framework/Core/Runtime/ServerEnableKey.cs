/*
 * Names the switches looked up in the dictionary that GameRuntime fills from the server's list.
 * That lookup is case-sensitive and the list's items are not trimmed, so each string must match
 * what the server sends letter for letter: "photo" finds the item "photo=true", but "Photo" does
 * not. For a key that was not sent, GetServerEnable returns false with a warning, or the caller's
 * own default if one is given.
 */
namespace Game.Core;

/// <summary>The names of the server's feature switches; see <see cref="GameRuntime.SetEnableList"/>.</summary>
public static class ServerEnableKey
{
    public const string LUA = "lua";
    public const string CAMERA = "camera";
    public const string MENU_GET_TREASURE = "menuGetTreasure";
    public const string OPEN_WEB = "openWeb";
    public const string FACEBOOK = "facebook";
    public const string AUTO_CLEAN_CACHE = "autoCleanCache";
    public const string CLIENT_LOG_MSG = "clientLogMsg";
    public const string SHOW_SERVER_MSG = "showServerMsg";
    public const string TRACE_POINTER_ENABLE = "tracePointerEnable";
    public const string OPEN_PRIVATE_CHAT = "openPrivateChat";
    public const string SHOW_ORVEX_LOG = "showOrvexLog";
    public const string Photo = "photo";
    public const string Transfer = "transfer";
    public const string PhoneIdentify = "phoneIdentify";
    public const string Social = "social";
    public const string EventApproval = "eventApproval";
    public const string SLOT1_NEW_SCROLL = "slot1NewScroll";
    public const string IOS_ROLE_MALE = "iosExamineRoleMale";
    public const string ENABLE_LOCK_PANEL = "LockPanel";
    public const string ENABLE_LOCK_PANEL_DETAIL = "LockPanelDetail";
    public const string FACEBOOK_LOGIN = "facebookLogin";
}
