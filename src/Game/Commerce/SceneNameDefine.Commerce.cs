/*
 * Adds the commerce sub-scenes to SceneNameDefine as compile-time constants, each the scene's name
 * as text.
 */
namespace Game.Scene;

public static partial class SceneNameDefine
{
    public const string SUB_SCENE_LUCKY_DEPOSIT = "luckyDeposit";
    public const string SUB_SCENE_PREPAID_PROMOTION = "prepaidPromotion";
    public const string SUB_SCENE_BANKRUPTCY = "bankruptcy";
    public const string SUB_SCENE_VIP_LIST = "viplist";
}
