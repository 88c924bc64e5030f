namespace Game.Project.Player;

/// <summary>What the framework reads of the account that signs in: the login feature's holder provides it.</summary>
public interface IPlayerAccount
{
    /// <summary>The public account number.</summary>
    string? Acc { get; }

    /// <summary>Read only for the game server's login record; never to be shown or logged.</summary>
    string? Pwd { get; }

    /// <summary>The kind of device, as the last token exchange named it.</summary>
    int LoginDevice { get; }
}
