namespace House.Accounts;

/// <summary>What a token opens. One kind is never accepted for the other.</summary>
public enum TokenKind
{
    /// <summary>Proves a sign-in through the account SDK; exchanged for a game token.</summary>
    Sdk = 1,

    /// <summary>The user name of a game-server login.</summary>
    Game = 2,
}
