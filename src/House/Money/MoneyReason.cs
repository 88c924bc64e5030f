namespace House.Money;

/// <summary>Why a balance changed. It is the change code of the money message, which the client does not judge.</summary>
public enum MoneyReason : uint
{
    /// <summary>No change: the balances at the start of a session.</summary>
    Login = 0,

    /// <summary>A stake, a win or a loss.</summary>
    Game = 1,

    /// <summary>A mission, an event, a calendar day, mail or relief.</summary>
    Reward = 2,

    /// <summary>Bought in the store; the only money that counts as prepaid.</summary>
    Deposit = 3,

    /// <summary>A purchase, a sale, crafting or an opened box.</summary>
    Trade = 4,

    /// <summary>A bank transfer or its fee.</summary>
    Transfer = 5,

    /// <summary>A developer command, or the house staking a computer player.</summary>
    Grant = 6,
}
