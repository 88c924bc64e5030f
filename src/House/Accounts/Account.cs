namespace House.Accounts;

/// <summary>What a person signs in with.</summary>
/// <param name="Id">The database's key.</param>
/// <param name="Number">The public nine digits: "acc" in web calls and the player's uid in the game.</param>
public sealed record Account(long Id, string Number)
{
    /// <summary>The number only, so that an account is safe to log.</summary>
    public override string ToString() => Number;
}
