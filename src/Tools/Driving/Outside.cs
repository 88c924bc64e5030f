using System.Collections.Concurrent;
using Engine;

namespace Tools.Driving;

/// <summary>Stands between a driven client and the world outside it: notes its requests, and opens no browser.</summary>
public sealed class Outside : IBrowser
{
    /// <summary>The addresses of the client's web requests since it last started.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The addresses that the client asked the browser to show.</summary>
    public List<string> Pages { get; } = [];

    public bool Open(string address)
    {
        Pages.Add(address);
        return true;
    }

    internal void Serve(World world)
    {
        Requests.Clear();
        world.Provide<IBrowser>(this);
        world.Provide(new WebTransport(new Recorder(Requests)));
    }

    private sealed class Recorder(ConcurrentQueue<string> requests)
        : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            requests.Enqueue(request.RequestUri!.AbsoluteUri);
            return base.SendAsync(request, cancel);
        }
    }
}
