namespace House.Web;

/// <summary>The calls that tell a starting client where everything is, and those that take its reports.</summary>
public sealed partial class SetupFeature : Feature
{
    private const string ServerName = "local";
    private const int ServerId = 1;

    /// <summary>What the client reads as "there is none".</summary>
    private const string None = "null";

    protected override void Setup(FeatureSetup on)
    {
        on.Web(WebModule.Game, WebApi.AskCall, AnswerVersionCheck);
        on.Web(WebModule.Game, ServerListCall, ListServers);
        on.Web(WebModule.Game, BundleFailureCall, NoteBundleFailure);
        on.Web(WebModule.Game, TraceReportCall, _ => WebReply.Ok());
    }

    private WebReply AnswerVersionCheck(WebCall call)
    {
        if (!Version.TryParse(call.Text(VersionKey), out var version) || version.Build < 0 || version.Revision >= 0)
            return WebReply.Refuse(UnknownVersion);

        return WebReply.Ok(new JsonObject
        {
            [LatestVersionKey] = Options.ClientVersion,
            [ServerKey] = ServerName,
            [PatchKey] = call.Origin + PatchFiles.Root,
            [WebKey] = call.Origin + WebApi.Root,
            [AppKey] = call.Origin + PatchFiles.Root,
            [SdkKey] = call.Origin + WebApi.PathOf(WebModule.Sdk),
            [SocialAppKey] = None,
            [DisabledKey] = false,
            [CompatibleKey] = false,
            [NewAppKey] = false,
            [EnabledKey] = Options.EnableList,

            // The console is how a developer sends the commands that the developer setting lets the house run.
            [ConsoleKey] = Options.Developer,
        });
    }

    private WebReply ListServers(WebCall call)
    {
        var address = new JsonObject { [HostKey] = call.Reached.Address.ToString(), [PortKey] = State.GamePort };
        var server = new JsonObject { [ServerNameKey] = ServerName, [ServerIdKey] = ServerId, [AddressesKey] = new JsonArray(address) };
        return WebReply.Ok(new JsonArray(server));
    }

    private WebReply NoteBundleFailure(WebCall call)
    {
        Log.Warning($"A client could not load {HouseLog.Quote(call.OptionalText(BundleKey) ?? "a bundle")}.");
        return WebReply.Ok();
    }
}
