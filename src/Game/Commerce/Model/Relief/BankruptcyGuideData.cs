namespace Game.Project.Player;

/// <summary>Why the mahjong lobby sent a nearly broke player to the deposit list, for that list to report.</summary>
public sealed class BankruptcyGuideData
{
    public enum ShowStatus : uint
    {
        NONE = 0,

        /// <summary>The player cannot afford the table that they last signed up for.</summary>
        NOTINLASTSIGNUPTBL = 1,

        /// <summary>The player cannot afford even the first table.</summary>
        BANKRUPTCY = 2,
    }

    /// <summary>A <see cref="ShowStatus"/>.</summary>
    public uint ShowType { get; set; }

    public uint LastSignUpTable { get; set; }

    /// <summary>The price of the product that the player then chose.</summary>
    public uint DepositMoney { get; set; }

    /// <summary>Whether the lobby has shown its guide for the present situation.</summary>
    public bool ShowPopup { get; set; }
}
