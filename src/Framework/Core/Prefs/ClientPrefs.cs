/*
 * Maps static properties onto two stores: Secrets holds the password and the platform account, and
 * Preferences holds everything else. No value is cached here, so every read goes to the store and
 * sees what other code, such as StoredPrefsOverwriter, has written under the same key. Setters for
 * texts and whole numbers pass through the two Store overloads, which write and then save, while
 * the volume setters only write. Defaults are supplied at the read and are not written back, so a
 * changed default reaches everyone who has no stored value.
 */
namespace Game.Core;

/// <summary>The client's own preferences, each with its key and default. All but the volumes are saved at once.</summary>
public static class ClientPrefs
{
    /// <summary>
    /// The texts of these keys are what is stored on the device. Changing one leaves the old value
    /// behind under the old key, and the property reads as if it had never been set.
    /// </summary>
    private const string _PREFS_LOGIN_AUID = "LoginAuid";
    private const string _PREFS_LOGIN_ACC = "LoginAcc";
    private const string _PREFS_LOGIN_PWD = "LoginPwd";
    /// <summary>
    /// This key belongs to DownLoadData, and its text is "Download"; neither name follows the
    /// other, so search for the constant.
    /// </summary>
    private const string _FIRST_DOWNLOAD = "Download";
    private const string _PREPAID_PROMOTION_SHOW_TIME = "PrepaidPromotionShowTime";
    private const string _KEY_LOCAL_NOTIFICATION_IDS = "LocalNotificationIds";
    private const string _KEY_IS_PUSH_NOTIFICATION_ON = "IsPushNotificationOn";
    private const string _SHOW_PHOTO_CLOTHES_NEW = "PhotoClothesNew";
    private const string _GAME_FIRST_LOGIN = "gameFirstLogin";
    private const string _ENABLE_LOCK_INFO_UI = "enableLockInfoUI";
    private const string _ENABLE_LOCK_INFO_UI_DETAIL = "enableLockInfoUIDetail";
    private const string _OPEN_APP = "openApp";
    private const string _OPEN_APP_FOR_EVENT = "openAppForEvent";
    private const string _BIND_PHONE_FAIL_INFO = "bindPhoneFailInfo";
    private const string _SHOW_BANKRUPTCY_GUIDE = "showBankruptcyGuide";
    private const string _AUTO_CLEAN_CACHE = "autoCleanCache";
    private const string _IS_MOBILE_BIND_FOR_BANK_EDITOR = "isMobileBindForBankEditor";
    private const string _IS_PHONE_IDENTIFY_EFFECTIVE_FOR_BANK_EDITOR = "isPhoneIdentifyEffectiveForBankEditor";
    private const string _SHOW_SERVER_MSG = "showServerMsg";
    private const string _DEFINE_VALUE_LOAD_FROM_STOREDPREFS_LIST = "defineValueLoadFromStoredPrefsList";
    private const string _OPENED_FRIEND_PANEL = "openFriendPanel";
    private const string _OPENED_RANKING_PANEL = "openRankingPanel";
    private const string _VOLUME_BGM = "VolumeSettingBgm";
    private const string _VOLUME_SFX = "VolumeSettingSfx";
    private const string _VOLUME_VOICE = "VolumeSettingVoice";
    private const string _VOLUME_MAIN = "VolumeSettingMain";

    /// <summary>
    /// The two heartbeat keys are public and do double duty: they are the preference keys of the
    /// properties below and also the names that the default list of tunables contains.
    /// </summary>
    public const string HEARTBEAT_TIMEOUNT = "heartbeatTimeout";
    public const string HEARTBEAT_LOST_COUNT = "heartbeatLostCount";

    /// <summary>
    /// Joined at compile time to "heartbeatTimeout,heartbeatLostCount", with no space after the
    /// comma. Built from the keys themselves, so renaming a key keeps the list in step.
    /// </summary>
    private const string _DEFAULT_VALUE_DEFINE_VALUE_LOAD_FROM_STOREDPREFS_LIST =
        HEARTBEAT_TIMEOUNT + "," + HEARTBEAT_LOST_COUNT;

    /// <summary>The account's password. It lives in the protected store, never in the preferences.</summary>
    public static string? LoginPwd
    {
        get => Secrets.Read(_PREFS_LOGIN_PWD);
        set => Secrets.Write(_PREFS_LOGIN_PWD, value);
    }

    /// <summary>
    /// The platform account of the last login. It is what the house trades for a game token, so it lives in the
    /// protected store; one left in the preferences by an older build moves there when it is first read.
    /// </summary>
    public static string? LoginAuid
    {
        get
        {
            // Matches any text that is not null, an empty one included, so the move is skipped
            // only when the preferences give null.
            if (Preferences.GetText(_PREFS_LOGIN_AUID) is { } plain)
            {
                // The protected copy is written before the plain one is cleared. If the process
                // stops between the two steps, the next read finds the plain text and moves it
                // again, so the account is not lost.
                Secrets.Write(_PREFS_LOGIN_AUID, plain);
                // Clearing ends the move. A plain text left behind would be copied again at the
                // next read, over any newer account that the setter had put in the protected
                // store.
                Store(_PREFS_LOGIN_AUID, null);
            }

            // Read after the move, so the very first call already returns the moved account.
            return Secrets.Read(_PREFS_LOGIN_AUID);
        }
        set => Secrets.Write(_PREFS_LOGIN_AUID, value);
    }

    public static string? LoginAcc
    {
        get => Preferences.GetText(_PREFS_LOGIN_ACC);
        set => Store(_PREFS_LOGIN_ACC, value);
    }

    /// <summary>The download planner's record of fetched bundles, as JSON.</summary>
    public static string? DownLoadData
    {
        get => Preferences.GetText(_FIRST_DOWNLOAD);
        set => Store(_FIRST_DOWNLOAD, value);
    }

    public static int PrepaidPromotionShowTime
    {
        // No default is passed, so the store's own default for numbers applies when the key is
        // missing.
        get => Preferences.GetInt(_PREPAID_PROMOTION_SHOW_TIME);
        set => Store(_PREPAID_PROMOTION_SHOW_TIME, value);
    }

    public static string? LocalNotificationIds
    {
        get => Preferences.GetText(_KEY_LOCAL_NOTIFICATION_IDS);
        set => Store(_KEY_LOCAL_NOTIFICATION_IDS, value);
    }

    public static int IsPushNotificationOn
    {
        // Counts as 1 until something is stored, unlike the numbers here that are read without a
        // default.
        get => Preferences.GetInt(_KEY_IS_PUSH_NOTIFICATION_ON, 1);
        set => Store(_KEY_IS_PUSH_NOTIFICATION_ON, value);
    }

    public static string? ShowPhotoClothesNew
    {
        get => Preferences.GetText(_SHOW_PHOTO_CLOTHES_NEW);
        set => Store(_SHOW_PHOTO_CLOTHES_NEW, value);
    }

    public static int GameFirstLogin
    {
        get => Preferences.GetInt(_GAME_FIRST_LOGIN);
        set => Store(_GAME_FIRST_LOGIN, value);
    }

    /// <summary>Whether the input-lock panel shows. Switches are texts, because the server's overwrites are.</summary>
    public static string EnableLockInfoUI
    {
        // The default is the text "false", not a bool, so callers have to compare or parse text.
        get => Preferences.GetText(_ENABLE_LOCK_INFO_UI, "false");
        set => Store(_ENABLE_LOCK_INFO_UI, value);
    }

    public static string EnableLockInfoUIDetail
    {
        get => Preferences.GetText(_ENABLE_LOCK_INFO_UI_DETAIL, "false");
        set => Store(_ENABLE_LOCK_INFO_UI_DETAIL, value);
    }

    public static int OpenApp
    {
        get => Preferences.GetInt(_OPEN_APP);
        set => Store(_OPEN_APP, value);
    }

    public static int OpenAppForEvent
    {
        get => Preferences.GetInt(_OPEN_APP_FOR_EVENT);
        set => Store(_OPEN_APP_FOR_EVENT, value);
    }

    public static string? BindPhoneFailInfo
    {
        get => Preferences.GetText(_BIND_PHONE_FAIL_INFO);
        set => Store(_BIND_PHONE_FAIL_INFO, value);
    }

    public static int ShowBankruptcyGuide
    {
        get => Preferences.GetInt(_SHOW_BANKRUPTCY_GUIDE);
        set => Store(_SHOW_BANKRUPTCY_GUIDE, value);
    }

    public static int AutoCleanCacheCount
    {
        // Reads as 1 when nothing is stored; a stored 0 is kept and returned as 0.
        get => Preferences.GetInt(_AUTO_CLEAN_CACHE, 1);
        set => Store(_AUTO_CLEAN_CACHE, value);
    }

    public static string? IsMobileBindForBankEditor
    {
        get => Preferences.GetText(_IS_MOBILE_BIND_FOR_BANK_EDITOR);
        set => Store(_IS_MOBILE_BIND_FOR_BANK_EDITOR, value);
    }

    public static string? isPhoneIdentifyEffectiveForBankEditor
    {
        get => Preferences.GetText(_IS_PHONE_IDENTIFY_EFFECTIVE_FOR_BANK_EDITOR);
        set => Store(_IS_PHONE_IDENTIFY_EFFECTIVE_FOR_BANK_EDITOR, value);
    }

    public static string ShowServerMsg
    {
        // Unlike the two lock-info switches, this one reads as "true" when nothing is stored.
        get => Preferences.GetText(_SHOW_SERVER_MSG, "true");
        set => Store(_SHOW_SERVER_MSG, value);
    }

    /// <summary>The tunables that come from the preferences instead of their table, joined by commas.</summary>
    public static string DefineValueLoadFromStoredPrefsList
    {
        // A stored list replaces the default as a whole and is not merged with it. Storing only
        // "heartbeatTimeout", for example, drops heartbeatLostCount from the list.
        get => Preferences.GetText(
            _DEFINE_VALUE_LOAD_FROM_STOREDPREFS_LIST,
            _DEFAULT_VALUE_DEFINE_VALUE_LOAD_FROM_STOREDPREFS_LIST);
        set => Store(_DEFINE_VALUE_LOAD_FROM_STOREDPREFS_LIST, value);
    }

    public static int OpenedFriendPanel
    {
        get => Preferences.GetInt(_OPENED_FRIEND_PANEL);
        set => Store(_OPENED_FRIEND_PANEL, value);
    }

    public static int RankingPanelOpened
    {
        get => Preferences.GetInt(_OPENED_RANKING_PANEL);
        set => Store(_OPENED_RANKING_PANEL, value);
    }

    public static string HeartbeatTimeout
    {
        // Kept as text although it holds a number, so a reader has to parse it, and a stored value
        // need not be numeric.
        get => Preferences.GetText(HEARTBEAT_TIMEOUNT, "3");
        set => Store(HEARTBEAT_TIMEOUNT, value);
    }

    public static string HeartbeatLostCount
    {
        get => Preferences.GetText(HEARTBEAT_LOST_COUNT, "1");
        set => Store(HEARTBEAT_LOST_COUNT, value);
    }

    public static float VolumeBgm
    {
        // Full volume, 1, is the default for all four channels; the value is returned as stored,
        // without clamping.
        get => Preferences.GetFloat(_VOLUME_BGM, 1);
        // Only sets the value. A caller that needs the volume to last must see that
        // Preferences.Save runs afterwards; the other three volume setters work the same way.
        set => Preferences.SetFloat(_VOLUME_BGM, value);
    }

    public static float VolumeSfx
    {
        get => Preferences.GetFloat(_VOLUME_SFX, 1);
        set => Preferences.SetFloat(_VOLUME_SFX, value);
    }

    public static float VolumeVoice
    {
        get => Preferences.GetFloat(_VOLUME_VOICE, 1);
        set => Preferences.SetFloat(_VOLUME_VOICE, value);
    }

    public static float VolumeMain
    {
        get => Preferences.GetFloat(_VOLUME_MAIN, 1);
        set => Preferences.SetFloat(_VOLUME_MAIN, value);
    }

    /// <summary>
    /// Null is accepted and is how LoginAuid clears its plain copy. A literal null binds to this
    /// overload, since an int cannot be null.
    /// </summary>
    private static void Store(string key, string? value)
    {
        Preferences.SetText(key, value);
        Preferences.Save();
    }

    /// <summary>
    /// Saves on every call, even when the value has not changed, so avoid setting these properties
    /// in a loop or on every frame.
    /// </summary>
    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
