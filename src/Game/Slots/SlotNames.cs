/*
 * Adds the slot games' identifiers to SceneNameDefine, PanelNameDefine and LockKey as static
 * extension properties, so callers read them as if those classes declared them. The sub-scene
 * classes pass one scene name and one panel name from here to their base constructors. The
 * properties hold no state and return fixed strings. Being properties and not constants, they
 * cannot serve as case labels or attribute arguments.
 */
namespace Game.Scene;

/// <summary>The slot games' scenes, sub-scenes, panels and lock keys.</summary>
public static class SlotNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_SLOT1_MACHINE_INFO => "slot1machineinfo";
        public static string SUB_SCENE_SLOT1_AWARD_RECORD => "slot1awardrecord";
        public static string SUB_SCENE_SLOT1_PAYTABLE => "slot1paytable";
        public static string SUB_SCENE_SLOT1_PRELEAVE => "slot1preleave";
        public static string SUB_SCENE_SLOT1_BONUS => "slot1Bonus";
        public static string SUB_SCENE_SLOT2_MACHINE_INFO => "slot2machineinfo";
        public static string SUB_SCENE_SLOT2_AWARD_RECORD => "slot2awardrecord";
        public static string SUB_SCENE_SLOT2_PAYTABLE => "slot2paytable";
        public static string SUB_SCENE_SLOT2_PRELEAVE => "slot2preleave";
    }

    /// <summary>
    /// The two games' strings do not follow one pattern: the award panel is
    /// "panel_slot1_awardsrecord" in the first and "panel_slot2_awardrecord" in the second. A name
    /// therefore cannot be built by swapping the digit.
    /// </summary>
    extension(PanelNameDefine)
    {
        public static string PANEL_SLOT1_LOBBY => "panel_slot1_lobby";
        public static string PANEL_SLOT1_INGAME => "panel_slot1_ingame";
        public static string PANEL_SLOT1_MACHINE_INFO => "panel_slot1_machineinfo";
        public static string PANEL_SLOT1_PAYTABLE => "panel_slot1_paytable";
        public static string PANEL_SLOT1_AWARD_RECORD => "panel_slot1_awardsrecord";
        public static string PANEL_SLOT1_SAVE_MACHINE => "panel_slot1_savemachine";
        public static string PANEL_SLOT1_BONUS_01 => "panel_slot1_bonus_01";
        public static string PANEL_SLOT1_BONUS_02 => "panel_slot1_bonus_02";
        public static string PANEL_SLOT2_LOBBY => "panel_slot2_lobby";
        public static string PANEL_SLOT2_INGAME => "panel_slot2_ingame";
        public static string PANEL_SLOT2_AWARD_EFFECT => "panel_slot2_award_effect";
        public static string PANEL_SLOT2_MACHINE_INFO => "panel_slot2_machineinfo";
        public static string PANEL_SLOT2_PAYTABLE => "panel_slot2_paytable";
        public static string PANEL_SLOT2_AWARD_RECORD => "panel_slot2_awardrecord";
        public static string PANEL_SLOT2_SAVE_MACHINE => "panel_slot2_savemachine";
    }

    extension(LockKey)
    {
        public static string SLOT1_WAIT_REPLYSIGNIN => "slot1WaitReplySignIn";
        public static string SLOT2_WAIT_REPLYSIGNIN => "slot2WaitReplySignIn";
    }
}
