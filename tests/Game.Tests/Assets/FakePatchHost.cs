using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Net;
using System.Text;

namespace Game.Tests.Assets;

/// <summary>A patch host in memory, whose bundles hold text assets that contain their own name and version.</summary>
public sealed class FakePatchHost : HttpMessageHandler
{
    public const string Root = "http://patch.test/";
    public const string IndexAddress = "holder/assetbundleholder.bundle";

    private readonly Dictionary<string, string> _bundleOfPath = [];
    private readonly Dictionary<string, List<string>> _dependencies = [];
    private readonly Dictionary<string, AssetBundleInfo> _infos = [];
    private readonly ConcurrentDictionary<string, Pipe> _slow = [];

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>The addresses asked for, without the index and without queries.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public int IndexRequests { get; private set; }

    /// <summary>Offers the bundle "NAME.bundle" with the text assets at these paths, or at NAME.</summary>
    public void Add(string name, string[]? paths = null, string[]? needs = null, int version = 1)
    {
        string address = name + FileExtension.abd;
        var entries = (paths ?? [name])
            .Select(path => new BundleEntry(path + FileExtension.json, Encoding.UTF8.GetBytes($"{path} v{version}")))
            .ToList();
        entries.ForEach(entry => _bundleOfPath[entry.Path] = address);
        _dependencies[address] = [.. (needs ?? []).Select(needed => needed + FileExtension.abd)];
        _infos[address] = new AssetBundleInfo(version, 0);
        Files[address] = BundleFile.Write(entries);
    }

    public void Publish(int version = 1)
    {
        var index = new AssetBundleHolder(version, "digest", _bundleOfPath, _dependencies, _infos);
        Files[IndexAddress] = BundleFile.Write([new BundleEntry("holder/index.asset", DataAssetFile.Write(index))]);
    }

    /// <summary>The next request for the address gets only what the test writes, and no length.</summary>
    public PipeWriter Throttle(string address) => (_slow[address] = new Pipe()).Writer;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string address = request.RequestUri!.AbsolutePath[1..];
        HttpContent? body = _slow.TryRemove(address, out var pipe)
            ? new StreamContent(pipe.Reader.AsStream())
            : Files.TryGetValue(address, out var bytes) ? new ByteArrayContent(bytes) : null;
        if (address == IndexAddress)
            IndexRequests++;
        else
            Requests.Enqueue(address);

        // A request that hangs is news of its own: nothing else arrives until the test lets it go on.
        Arrivals.Note();

        var status = body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
        return Task.FromResult(new HttpResponseMessage(status) { Content = body });
    }
}
