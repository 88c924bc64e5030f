/*
 * Runs the setup check and then two signed calls against a started house server, so the server
 * itself judges the client's version and signatures.
 */
namespace Game.Tests.Core;

public sealed class SetupWithHouseTests : OnlineTest
{
    [Fact]
    public void The_house_accepts_the_shipped_version_and_the_signed_calls()
    {
        StartHouse();
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        var setup = ConfigManager.Instance.GetConfig<ConfigSetup>();
        setup.AskUris = [$"{Server.AskUrl}"];
        // The nickname travels in the signed data, and these characters would spoil the signature
        // if the two sides escaped them differently.
        PlayerData.Instance.Info.Nickname = "玉 &+#";

        var check = ConfigSetupAgent.Instance.RequestInfo();
        RunUntil(() => check.IsDone);
        var traces = AsyncOpManager.Instance.Run<TracePointerLogRequest>("1,2");
        var failure = AsyncOpManager.Instance.Run<SendABFailedRequest>("vip");
        RunUntil(() => traces.IsDone && failure.IsDone);

        Assert.Equal([null, null, null], new[] { check.Error, traces.Error, failure.Error });
        Assert.True(setup.Runtime is { InMaintenanceMode: false, DefaultGameServer.Addresses: [{ Host: "127.0.0.1" }] });
    }
}
