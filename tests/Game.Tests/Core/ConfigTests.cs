/*
 * Loads the game's configuration through the helpers of WebTest and checks what ConfigManager then
 * holds. The second test takes the same manager from a failed load to a successful one.
 */
namespace Game.Tests.Core;

public sealed class ConfigTests : WebTest
{
    [Fact]
    public void Every_web_call_has_its_key_in_exactly_one_module()
    {
        LoadConfig();

        Assert.Null(ConfigManager.Instance.Error);
        Assert.All(Enum.GetValues<WebApiID>(), call =>
        {
            var keys = Enum.GetValues<WebModule>().Select(module => Config<ConfigWebApis>().GetApiChecksumKey(module, call));
            // OfType drops the null of each module that lacks the call. A call with no key, or
            // with keys in two modules, thus fails.
            Assert.Equal([$"local-{(int)call}"], keys.OfType<string>());
        });
    }

    [Fact]
    public void A_missing_asset_fails_the_whole_load_until_a_later_one_succeeds()
    {
        LoadConfig(without: ConfigNameDefine.CONFIG_PATCH);
        RunFor(1);

        Assert.StartsWith("(0x0001) Internal asset error: ", ConfigManager.Instance.Error!.Message);
        Assert.Null(ConfigManager.Instance.FindConfig<ConfigGeneral>());
        TakeErrors();

        LoadConfig();

        Assert.Null(ConfigManager.Instance.Error);
        Assert.Same(Config<ConfigPatch>(), ConfigManager.Instance.GetConfig("Game.Conf.ConfigPatch"));
    }
}
