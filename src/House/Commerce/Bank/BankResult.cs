/*
 * Numbers the outcomes of bank requests; the features cast them to int for their replies, so
 * changing a value changes what the client receives.
 */
namespace House.Commerce;

/// <summary>The codes of the bank's replies.</summary>
public enum BankResult
{
    Done = 0,
    UnknownUid = 1,
    UnknownNickname = 2,
    NotVip = 4,
    OverQuota = 5,
    TooSmall = 6,
    TooLittleLeft = 7,
    Frozen = 8,
    TooLittleGold = 9,
    Barred = 11,
    ToSelf = 12,
    PayeeListFull = 13,
    NoSuchTransfer = 14,
    NotAnswerable = 18,
    PassOver = 19,
    NoPhone = 20,
    PayeeNoPhone = 21,
    Maintenance = 22,
    PayeeNotVip = 23,
    TooLarge = 26,
}
