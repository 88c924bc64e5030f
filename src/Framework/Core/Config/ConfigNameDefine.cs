/*
 * Lists the asset names that make up one configuration load: ConfigManager creates a ConfigAsset
 * for each entry of All and finishes only when each of them has arrived.
 */
namespace Game.Conf;

/// <summary>The names of the built-in configuration assets.</summary>
public static class ConfigNameDefine
{
    public const string CONFIG_GENERAL = "general_config";
    public const string CONFIG_BILLING = "billing_config";
    public const string CONFIG_PATCH = "patch_config";
    public const string CONFIG_SETUP = "setup_config";
    public const string CONFIG_WEB_APIS = "webapis_config";

    /// <summary>
    /// A new constant must be added here as well, since the load reads this list and not the
    /// constants.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [CONFIG_GENERAL, CONFIG_BILLING, CONFIG_PATCH, CONFIG_SETUP, CONFIG_WEB_APIS];
}
