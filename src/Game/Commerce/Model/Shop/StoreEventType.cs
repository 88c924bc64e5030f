namespace Game.Project.Player;

/// <summary>The events of <see cref="StoreManager"/>.</summary>
public static class StoreEventType
{
    public const int ReplyLoadStore = 1;

    /// <summary>Carries the message's two numbers; the second is the offer's id.</summary>
    public const int ReplyBuyStoreItem = 2;
    public const int ReplyRefreshStore = 3;

    /// <summary>A list could not be read; the shops are as they were.</summary>
    public const int ListUnreadable = 4;
}
