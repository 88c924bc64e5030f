/*
 * Gives named access to single integers of a value table. Each getter passes GetIntValue a row
 * number together with the name expected in that row, so the two must be changed as a pair. Most
 * getters return the number as it is, while the ranking switches turn it into a bool.
 */
namespace Game.Project.Definition;

// Rows 39, 40 and 41 each serve two names; the getter whose name the table does not carry fails.
public sealed partial class DefineValue
{
    /// <summary>
    /// Also the last row of the stamp counts, since outfit numbers serve directly as row numbers 1
    /// to 8.
    /// </summary>
    private const int OutfitCount = 8;

    /// <summary>The stamps that unlock an outfit; the index is clamped to the outfits that exist.</summary>
    public static int GetRoleClothesStamp(int index)
    {
        // Index 0 or below reads outfit 1, and 12 reads outfit 8, so an index out of range gives
        // the nearest outfit's count instead of reaching an unrelated row.
        int outfit = Math.Clamp(index, 1, OutfitCount);
        // The name carries two digits: outfit 3 reads row 3 as "stamp_count_03".
        return GetIntValue(outfit, $"stamp_count_{outfit:00}");
    }

    public static int GetBankruptcyProtectGoldAmount() => GetIntValue(21, "bankruptcy_protect_gold_amount");

    public static int GetDownloadRewardAmount() => GetIntValue(23, "download_reward_amount");

    public static int GetPrepaidPromotionGoldAmount() => GetIntValue(24, "prepaid_promotion_amount");

    public static int GetPrepaidPromotionShowIntervalSecond() => GetIntValue(25, "prepaid_promotion_second");

    /// <summary>
    /// Returns the raw number, unlike the ranking switches, so the caller has to interpret it.
    /// </summary>
    public static int GetPrepaidPromotionEnabled() => GetIntValue(26, "prepaid_promotion_enabled");

    public static int GetBuyStampAmount() => GetIntValue(27, "buy_stamp_amount");

    public static int GetExtendMoneyAmount() => GetIntValue(29, "extend_money_amount");

    public static int GetMonthlyCardDailyGold() => GetIntValue(31, "monthly_card_daily_gold");

    /// <summary>
    /// Shares row 39 with LuckyDepositProductKey1, so for any one table only one of the two can
    /// succeed.
    /// </summary>
    public static int GetTransferPayeeListMax() => GetIntValue(39, "transfer_payee_list_max");

    /// <summary>
    /// The six product keys occupy consecutive rows, the key's number plus 38: key 1 is in row 39
    /// and key 6 in row 44. Keys 1 to 3 fall on the shared rows, keys 4 to 6 do not.
    /// </summary>
    public static int LuckyDepositProductKey1() => GetIntValue(39, "lucky_deposit_product_key1");

    public static int LuckyDepositProductKey2() => GetIntValue(40, "lucky_deposit_product_key2");

    public static int GetBankruptcyProtectHasMobileReward() => GetIntValue(40, "bankruptcy_protect_has_mobile_reward");

    public static int LuckyDepositProductKey3() => GetIntValue(41, "lucky_deposit_product_key3");

    public static int GetBankruptcyProtectNoMobileReward() => GetIntValue(41, "bankruptcy_protect_no_mobile_reward");

    public static int LuckyDepositProductKey4() => GetIntValue(42, "lucky_deposit_product_key4");

    public static int LuckyDepositProductKey5() => GetIntValue(43, "lucky_deposit_product_key5");

    public static int LuckyDepositProductKey6() => GetIntValue(44, "lucky_deposit_product_key6");

    public static int GetMessageBoardStringLimit() => GetIntValue(46, "message_board_str_limit");

    public static int GetPhoneIdentifyDailyFailCount() => GetIntValue(48, "telephone_identify_daily_fail_count");

    public static int GetPhoneIdentifyTotalFailCount() => GetIntValue(49, "telephone_identify_total_fail_count");

    public static int GetClientLogMsgCDSec() => GetIntValue(50, "client_log_msg_cd_sec");

    public static int GetClientLogMsgCDCount() => GetIntValue(51, "client_log_msg_cd_count");

    public static int GetChatCDTime() => GetIntValue(58, "chat_cd_time");

    public static int GetPrivateChatCDTime() => GetIntValue(59, "private_chat_cd_time");

    /// <summary>
    /// Only the value 1 means enabled; 0, 2 or a negative number reads as disabled.
    /// </summary>
    public static bool GetRankingEnabled() => GetIntValue(67, "ranking_enabled") == 1;

    /// <summary>
    /// Has its own row and does not consult GetRankingEnabled, so it can be true while the ranking
    /// itself is disabled.
    /// </summary>
    public static bool GetRankingTop1Info2Enabled() => GetIntValue(73, "ranking_top1_info2_enabled") == 1;

    public static int GetApprovalEventId() => GetIntValue(74, "approval_event_id");

    public static int GetTransferAmountMax() => GetIntValue(80, "transfer_amount_max");

    public static int GetCertificateCountLimit() => GetIntValue(83, "certificate_count_limit");
}
