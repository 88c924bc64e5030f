/*
 * Runs the client's setup request from start to end against web replies that each test queues in
 * the order in which they will be asked for. The constructor loads the configuration and gives the
 * client version 1.11.5 and two addresses to ask. Check runs the request until it is done and
 * hands back its error, and the tests then read the outcome from the runtime part of the setup
 * configuration. A version reply that accepts the client must be followed by a server list,
 * because the request goes on to fetch one.
 */
namespace Game.Tests.Core;

public sealed class SetupCheckTests : WebTest
{
    private const string Servers = """{"errno":0,"data":[{"Name":"main","Id":4,"Addresses":[]}]}""";
    private const string Maintenance = """{"errno":3,"data":{"info":"Back at six"}}""";

    public SetupCheckTests()
    {
        LoadConfig();
        // The leading zeros are dropped on reading: the requests and the error texts carry 1.11.5.
        Config<ConfigGeneral>().bundleVersion = "01.011.005";
        Config<ConfigSetup>().AskUris = ["http://first/ask?id=101", "http://second/ask"];
    }

    private static RuntimeSetup Runtime => Config<ConfigSetup>().Runtime;

    [Fact]
    public void A_newer_server_passes_the_check_on_and_the_accepting_one_sets_the_client_up()
    {
        // 1.11.6 is newer than the client, so the first address passes the check on. 2.31.5 is
        // accepted by the second, although it shares only its last number with the client. The
        // list is then fetched from the web address that the accepting reply named.
        Reply(Version("1.11.6"), Version("2.31.5"), Servers);

        // A call made while the request runs gets the same operation, so there are three requests
        // below and not more.
        Assert.Same(ConfigSetupAgent.Instance.RequestInfo(), ConfigSetupAgent.Instance.RequestInfo());
        Assert.Null(Check());

        Assert.Equal(["first", "second", "web"], Requests.Select(request => request.Address.Host));
        Assert.Equal("id time data", string.Join(' ', Requests[0].Query.AllKeys));
        Assert.Equal("1.11.5", Json.ParseObject(Requests[0].Query["data"]).Text("key"));
        Assert.True(Runtime is { InMaintenanceMode: false, NeedUpdateApp: false, DefaultGameServer.Id: 4 });
        Assert.Equal("http://patch/taiwan.android/", AssetBundlePath.Host);
        // Both values come from lists in the version reply: "photo=true" switches the feature on,
        // and "heartbeatTimeout:1:10" stores "10".
        Assert.Equal((true, "10"), (GameRuntime.GetServerEnable("photo"), ClientPrefs.HeartbeatTimeout));
    }

    /// <summary>
    /// Each row holds the replies, the start of the error, and the maintenance and update flags. An
    /// update is needed only when both servers are newer, and the error then lists both versions.
    /// An unreadable first reply ends the check without asking the second address. The last row has
    /// no reply left for the server list, so that request gets a 404 and neither flag is set.
    /// </summary>
    public static TheoryData<string[], string?, bool, bool> Outcomes => new()
    {
        { [Maintenance], "(0x0014) Back at six", true, false },
        { [Version("1.11.5"), Maintenance], "(0x0014) Back at six", true, false },
        { [Version("1.11.6"), Version("1.11.7")], "(0x0021) [Client]: 1.11.5\n[Server]: 1.11.6\n[Server]: 1.11.7", false, true },
        { [Version("1.11.4")], "(0x0024) [Client]: 1.11.5\n[Server]: 1.11.4", false, false },
        { [Version("1.11.4", acceptsNewer: true), Servers], null, false, false },
        { ["""{"errno":16,"data":[]}"""], "(0x0022) url: http://first/ask?id=101\nkey: 1.11.5", true, false },
        { [Version("1.11.5").Replace("getNewApp", "other")], "(0x0020) ", true, false },
        { ["""{"errno":0,"data":[]}"""], "(0x0020) ", true, false },
        { ["<html>", Version("1.11.5")], "(0x0020) ", true, false },
        { [Version("1.11.5")], "(0x0003) ", false, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_answer_has_its_outcome(string[] replies, string? error, bool inMaintenance, bool needsUpdate)
    {
        Reply(replies);

        // A missing error reads as "none" on both sides, so the row with a null error passes only
        // if the check succeeded.
        Assert.StartsWith(error ?? "none", Check()?.Message ?? "none");
        Assert.Equal((inMaintenance, needsUpdate), (Runtime.InMaintenanceMode, Runtime.NeedUpdateApp));
    }

    [Fact]
    public void A_launcher_whose_server_failed_to_start_fails_the_check_with_its_reason_and_nobody_is_asked()
    {
        World.Provide<IApplication>(new FakeApplication(
            askAddress: () => throw new IOException("The game's server could not start: the disk is full.")));

        Assert.Equal("(0x0020) The game's server could not start: the disk is full.", Check()!.Message);
        Assert.Empty(Requests);
        Assert.True(Runtime.InMaintenanceMode);
    }

    [Fact]
    public void A_later_server_list_replaces_one_that_failed()
    {
        // The server list finds no reply here and fails, which leaves no game server behind.
        Reply(Version("1.11.5"));
        Assert.NotNull(Check());
        Assert.False(Runtime.HasGameServer("main"));

        Reply(Version("1.11.5"), Servers);

        // A finished request is not reused: this check asks again and fills the list.
        Assert.Null(Check());
        Assert.True(Runtime.HasGameServer("main"));
    }

    /// <summary>
    /// The versions have too few numbers, a negative one, and one too large for 32 bits.
    /// </summary>
    [Theory]
    [InlineData("1.11")]
    [InlineData("1.11.-5")]
    [InlineData("1.11.99999999999")]
    public void A_bad_client_version_asks_nobody(string version)
    {
        Config<ConfigGeneral>().bundleVersion = version;

        Assert.Equal($"(0x0023) {version}", Check()!.Message);
        Assert.Empty(Requests);
    }

    [Fact]
    public void A_build_that_does_not_ask_takes_its_defaults()
    {
        Config<ConfigSetup>().Askable = false;
        Config<ConfigGeneral>().bundleVersion = "2.32.1";
        // The server list is the only reply queued, since no version is asked for.
        Reply(Servers);

        Assert.Null(Check());

        Assert.True(Runtime is { InMaintenanceMode: false, IsFreeApp: false, ServerDefault: "local" });
        Assert.Equal("http://127.0.0.1:18470/patch/japan.ios/", Config<ConfigPatch>().PatchBundlePath);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("someone", true)]
    public void The_console_is_allowed_only_after_a_first_sign_in(string? account, bool allowed)
    {
        // The reply allows the console in both rows, so the stored account alone decides whether
        // the camera wakes.
        var camera = new Node("Camera", new Node("OrvexConsole"), active: false);
        ClientPrefs.LoginAcc = account;
        Reply(Version("1.11.5"), Servers);

        Check();

        Assert.Equal(allowed, camera.Active);
    }

    /// <summary>
    /// The server name "main" must match a name in the server list, or there is no default server
    /// with Id 4.
    /// </summary>
    private static string Version(string version, bool acceptsNewer = false) => $$$"""
        {"errno":0,"data":{"version":"{{{version}}}","server":"main","patch":"http://patch/","web":"http://web/",
         "app":"http://app/","nuro":"null","facebookId":"null","disabled":false,"getNewApp":false,"orvexConsole":true,
         "downwardCapatible":{{{(acceptsNewer ? "true" : "false")}}},"enableList":"photo=true",
         "ppOverwriteList":"heartbeatTimeout:1:10"}}
        """;

    private ExceptionBase? Check() => Await(ConfigSetupAgent.Instance.RequestInfo()).Error;
}
