namespace House.Accounts;

/// <summary>What a token opens. One kind is never accepted for the other.</summary>
public enum TokenKind
{
    /// <summary>Proves a sign-in through the account SDK; exchanged for a game token.</summary>
    Sdk = 1,

    /// <summary>The user name of a game-server login.</summary>
    Game = 2,

    /// <summary>A device's secret (the "auid"), with which it asks for game tokens and its password. It never expires.</summary>
    Device = 3,
}
