/*
 * Builds folder paths from FilePath.GuiPath, most of them through ATLASROOT, and the binders pass
 * some of them on as the path of their requests. Each path is put together anew on every read, so
 * a change of GuiPath or ATLASROOT reaches the folders below it at once. None ends in a slash.
 */
namespace Game.Project.Definition;

/// <summary>The folders of the interface's assets.</summary>
public static class GuiPathDefine
{
    public static string ATLASROOT => $"{FilePath.GuiPath}/atlases";

    public static string FONTROOT => $"{FilePath.GuiPath}/fonts";

    public static string PANELROOT => $"{FilePath.GuiPath}/templates/process";

    public static string CHARACTERROOT => $"{ATLASROOT}/character";

    /// <summary>
    /// Two steps below ATLASROOT: the result is GuiPath followed by /atlases/character/icon.
    /// </summary>
    public static string CHARACTERICONROOT => $"{CHARACTERROOT}/icon";

    public static string CHARACTERHALFREPLACEROOT => ATLASROOT;

    public static string CHARACTERHALFFIRSTROOT => $"{CHARACTERROOT}/halffirst";

    public static string CHARACTERHALFROOT => $"{CHARACTERROOT}/half";

    public static string CHARACTERFULLROOT => $"{CHARACTERROOT}/full";

    public static string CHARACTERHALFINGAMEROOT => $"{CHARACTERROOT}/half_ingame";

    public static string DICETHROWROOT => ATLASROOT;

    public static string INITROOT => $"{ATLASROOT}/init";

    public static string PREPAIDPROMOTIONROOT => $"{ATLASROOT}/prepaid_promotion";

    public static string ADROOT => $"{ATLASROOT}/ad";

    public static string EVENTADROOT => $"{ATLASROOT}/event_ad";

    public static string UIROOTROOT => $"{FilePath.GuiPath}/ui_root";

    public static string DEPOSITROOT => $"{ATLASROOT}/deposit_title";

    /// <summary>
    /// Does not start from GuiPath, so it stays the same when that changes.
    /// </summary>
    public static string RACECOURSEROOT => "art/scene";

    public static string TITLEROOT => $"{ATLASROOT}/title_icon";
}
