using System.Net;

namespace Engine;

/// <summary>The connections behind a world's <see cref="WebFetch"/> requests, which end with it.</summary>
public sealed class WebTransport(HttpMessageHandler handler) : IDisposable
{
    private readonly CancellationTokenSource _closing = new();

    /// <summary>The real network. The system's proxy is never asked for this machine's own addresses.</summary>
    public WebTransport()
        : this(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy) })
    {
    }

    internal HttpClient Client { get; } = new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    internal CancellationToken Closing => _closing.Token;

    public void Dispose()
    {
        _closing.Cancel();
        Client.Dispose();
    }

    private sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
