namespace Game.Conf;

/// <summary>The web API's endpoints and the checksum key of each call. The setup check supplies the roots.</summary>
public sealed class ConfigWebApis : DataAsset
{
    public string WebApiRoot { get; set; } = "";

    /// <summary>The service address of the account SDK.</summary>
    public string NuroApiRoot { get; set; } = "";

    /// <summary>The server of the players' pictures; empty for the host of the web API.</summary>
    public string PictureServerRoot { get; set; } = "";

    private List<WebModuleCnf> Modules { get; init; } = [];

    public bool HasApi(WebModule module, WebApiID id) => FindApi(module, id) != null;

    public string? GetApiChecksumKey(WebModule module, WebApiID id) => FindApi(module, id)?.ChecksumKey;

    /// <summary>The root and the module's path, joined as they are.</summary>
    public string GetApiUri(WebModule module) => WebApiRoot + FindModule(module)?.Path;

    private WebModuleCnf? FindModule(WebModule module) => Modules.Find(entry => entry.Module == module);

    private WebApiCnf? FindApi(WebModule module, WebApiID id) => FindModule(module)?.WebApiCnfs.Find(api => api.ID == id);

    /// <summary>One module: its endpoint below the root, and its calls.</summary>
    public sealed class WebModuleCnf
    {
        public WebModule Module { get; init; }

        public string Path { get; init; } = "";

        public List<WebApiCnf> WebApiCnfs { get; init; } = [];
    }

    /// <summary>One call; without a key it is sent without a checksum.</summary>
    public sealed class WebApiCnf
    {
        public WebApiID ID { get; init; }

        public string? ChecksumKey { get; init; }
    }
}
