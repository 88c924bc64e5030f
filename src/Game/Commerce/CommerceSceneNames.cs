/*
 * Adds the commerce sub-scene names to SceneNameDefine as static extension properties; their
 * casing varies, so use the properties instead of retyping the text.
 */
namespace Game.Scene;

/// <summary>The commerce sub-scenes.</summary>
public static class CommerceSceneNames
{
    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_LUCKY_DEPOSIT => "luckyDeposit";
        public static string SUB_SCENE_PREPAID_PROMOTION => "prepaidPromotion";
        public static string SUB_SCENE_BANKRUPTCY => "bankruptcy";
        public static string SUB_SCENE_VIP_LIST => "viplist";
    }
}
