/*
 * Defines the title bar buttons by name and groups them into one array per lobby, with ALL_BTN as
 * a wider set that covers each lobby's buttons. Some arrays are built from others, so the order of
 * the fields matters.
 */
namespace Game.Project.Definition;

/// <summary>The buttons of the lobbies' title bars, and which of them each lobby shows.</summary>
public static class ButtonNameDefine
{
    public const string BTN_MISSION = "mission";
    public const string BTN_PHOTO = "photo";
    public const string BTN_STORE = "store";
    public const string BTN_ITEM = "item";
    public const string BTN_ACTIVITY = "activities";
    public const string BTN_RANK = "ranking";
    public const string BTN_MEDALS = "medals";
    public const string BTN_INFORMATION = "information";
    public const string BTN_FRIENDSHIP = "friendship";
    public const string BTN_ATTEND = "attend";
    public const string BTN_TRANSFER = "transfer";

    public static readonly string[] ALL_BTN =
    [
        BTN_MISSION, BTN_PHOTO, BTN_STORE, BTN_ITEM, BTN_ACTIVITY,
        BTN_RANK, BTN_MEDALS, BTN_INFORMATION, BTN_FRIENDSHIP, BTN_ATTEND,
    ];

    public static readonly string[] PLATFORM_TITLE_BTN =
        [BTN_MISSION, BTN_PHOTO, BTN_STORE, BTN_ITEM, BTN_ACTIVITY, BTN_FRIENDSHIP];

    /// <summary>
    /// Static fields are initialised from top to bottom, so PLATFORM_TITLE_BTN must stay above this
    /// line; spreading it while still null would make the type's initialisation fail. The spread
    /// makes a separate array, so replacing an element in one leaves the other unchanged.
    /// </summary>
    public static readonly string[] MJ_TITLE_BTN = [.. PLATFORM_TITLE_BTN];

    public static readonly string[] SLOT1_TITLE_BTN =
        [BTN_MISSION, BTN_PHOTO, BTN_STORE, BTN_MEDALS, BTN_INFORMATION, BTN_ACTIVITY];

    /// <summary>
    /// Must likewise stay below SLOT1_TITLE_BTN, which it copies.
    /// </summary>
    public static readonly string[] SLOT2_TITLE_BTN = [.. SLOT1_TITLE_BTN];
}
