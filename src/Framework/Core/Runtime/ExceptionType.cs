/*
 * Numbers the failures from 1 to 21 without gaps or repeats, as int constants, the type that
 * ExceptionBase takes for its error number.
 */
namespace Game.Project.Definition;

/// <summary>The kinds of failure of start-up, the game connection, downloads and the binding of widgets.</summary>
public static class ExceptionType
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so after changing a number rebuild
    /// all of those, or they keep the old one.
    /// </summary>
    public const int MM_ALLFILE_DOWNLOAD_ERROR = 1;
    public const int MM_HALFFILE_DOWNLOAD_ERROR = 2;
    public const int DESIGN_TABLE_MANAGER_CHECK_ASSET_DATA_FIN_ERROR = 3;
    public const int ASSIGN_ATLAS_TO_SPRITE_LOAD_ERROR = 4;
    public const int ASSIGN_ATLAS_TO_SPRITE_GAME_OBJECT_ERROR = 5;
    public const int ASSIGN_ATLAS_TO_SPRITE_PRELOAD_ATLAS_ERROR = 6;
    public const int DOWNLOAD_ASSET_BUNDLE_HOLDER_ERROR = 7;
    public const int FIRST_FILE_DOWNLOAD_ERROR = 8;
    public const int BUILD_AUDIO_REQUEST_ERROR = 9;
    public const int MM_FULL_FILE_DOWNLOAD_ERROR = 10;
    public const int ASYNC_OP_ON_ERROR_CAPTURED_ERROR = 11;
    public const int NURO_PROCESS_NET_ERROR = 12;
    public const int ON_SESSION_SEND_NOT_CONNECTED_ERROR = 13;
    public const int ON_SESSION_DISCONNECTED_ERROR = 14;
    public const int CONFIG_SETUP_AGENT_WEB_API_HOLDER_FILE_NOT_FOUND_ERROR = 15;
    public const int CONFIG_SETUP_AGENT_WEB_API_BAES_ERROR = 16;
    public const int ON_SESSION_LOGOUT_ERROR = 17;
    public const int DOWNLOAD_ASSET_BUNDLE_ERROR = 18;
    public const int ASSIGN_FONT_TO_LABEL_LOAD_ERROR = 19;
    public const int LOAD_PANEL_ERROR = 20;
    /// <summary>
    /// The highest number in use, so a new kind takes 22. ExceptionBase.CodePrefix writes numbers
    /// in hexadecimal: 21 appears as "(0x0015) ".
    /// </summary>
    public const int SESSION_RECONNECTED_CNT_EXCEED = 21;
}
