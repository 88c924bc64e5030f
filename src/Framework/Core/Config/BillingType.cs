namespace Game.Conf;

/// <summary>The store that sells the game's currency.</summary>
public enum BillingType
{
    Google = 1,
    Apple = 2,

    /// <summary>The maker's own web payment.</summary>
    QVPlatform = 3,
    TaiwanMobile = 4,
}
