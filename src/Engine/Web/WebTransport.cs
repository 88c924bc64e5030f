using System.Net;

namespace Engine;

/// <summary>The connections behind a world's <see cref="WebFetch"/> requests, which end with it.</summary>
public sealed class WebTransport(HttpMessageHandler handler) : IDisposable
{
    private readonly CancellationTokenSource _closing = new();

    /// <summary>
    /// The real network. Another machine is only ever reached encrypted; the system's proxy is never asked for this
    /// machine's own addresses.
    /// </summary>
    public WebTransport()
        : this(EncryptedBeyondThisMachine(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy) }))
    {
    }

    /// <summary>Sends a plain http request for another machine as https, keeping an explicit port.</summary>
    internal static HttpMessageHandler EncryptedBeyondThisMachine(HttpMessageHandler network) =>
        new HttpsBeyondThisMachine { InnerHandler = network };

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

    private sealed class HttpsBeyondThisMachine : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            if (request.RequestUri is { Scheme: "http", IsLoopback: false } address)
            {
                var port = address.IsDefaultPort ? -1 : address.Port;
                request.RequestUri = new UriBuilder(address) { Scheme = Uri.UriSchemeHttps, Port = port }.Uri;
            }

            return base.SendAsync(request, token);
        }
    }
}
