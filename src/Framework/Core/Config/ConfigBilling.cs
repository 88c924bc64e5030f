namespace Game.Conf;

/// <summary>Which store this build uses, and how the store knows it.</summary>
public sealed class ConfigBilling : DataAsset
{
    public BillingType BillingType { get; set; }

    /// <summary>The store's public key for verifying purchases, in Base64.</summary>
    public string? GoogleIABRsa { get; set; }

    public bool QVPluginTestMode { get; init; }

    public bool QVPluginMyCard => BillingType == BillingType.QVPlatform;

    // The store's side of the registration. The client only carries it.
    private int GameID { get; init; }

    private string? ClientID { get; init; }

    private string? Secret { get; init; }
}
