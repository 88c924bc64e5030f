namespace Game.Project.Definition;

/// <summary>The result codes of the bank's replies.</summary>
public enum RpcReplyCode
{
    SUCCESS = 0,
    QUERY_UID_FAIL = 1,
    NICKNAME_NOT_FOUND = 2,
    NICKNAME_INVALID = 3,
    NOT_VIP = 4,
    TRANSFER_QUOTA_NOT_ENOUGH = 5,
    TRANSFER_AMOUNT_MIN_ERROR = 6,
    REMAINING_BALANCE_MIN_ERROR = 7,
    AVAILABLE_BALANCE_NOT_ENOUGH = 8,
    MONEY_NOT_ENOUGH = 9,
    SPEND_MONEY_ERROR = 10,
    BANK_MGR_ERROR = 11,
    CANNOT_TRANSFER_TO_SELF = 12,
    TRANSFER_LIST_NOT_ENOUGH = 13,
    TRANSFER_LIST_QUERY_FAIL = 14,
    QUERY_TRANSFER_HISTORY_FAIL = 15,
    QUERY_TRANSFER_LISTFAIL = 16,

    /// <summary>Also reported by the client itself, for a reply that it cannot read.</summary>
    JSON_DECODE_FAIL = 17,
    TRANSFER_STATUS_INVALID = 18,
    MOBILE_AUTHORIZED_TIME_OVER = 19,
    NO_MOBILE_AUTHORIZED = 20,
    PAYEE_NO_MOBILE_BIND = 21,
    IS_IN_SHUTDOWN = 22,
    PAYEE_NO_VIP = 23,
    GET_DATA_FROM_REDIS_FAIL = 24,
    GET_CREDIT_FAIL = 25,
    EXCEED_MAX_TRANSFER_AMOUNT = 26,
}
