/*
 * Checks WebFetch against a real socket on this machine and against a message handler in memory.
 * The first test plays the server by hand and sends chosen bytes. Others give the World a
 * WebTransport over a Recorder, which notes what would go out and answers 200. Each fetch is
 * started first and then brought to its end by WaitFor.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests;

public sealed class WebFetchTests : IDisposable
{
    private readonly World _world = new(TimeProvider.System);
    /// <summary>
    /// Port 0 lets the system pick a free port, so runs side by side do not collide.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 6\r\n\r\n\uFEFF玉", "玉")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\ncut", null)]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 4\r\n\r\nbody", null)]
    [InlineData("garbage\r\n\r\n", null)]
    public async Task Only_a_whole_successful_reply_gives_a_body(string reply, string? text)
    {
        // Must come before the address is built, since LocalEndpoint holds the real port only once
        // the server listens.
        _server.Start();
        var fetch = WebFetch.Get($"http://{_server.LocalEndpoint}/file?token=secret");
        using (var client = await _server.AcceptSocketAsync(TestContext.Current.CancellationToken))
        {
            // The request is read before the reply, because closing a socket with unread data can
            // reset the connection. Leaving the block closes it, which is what ends the cut body.
            client.Receive(new byte[4096]);
            client.Send(Encoding.UTF8.GetBytes(reply));
        }

        WaitFor(fetch);

        // A failed fetch has an empty text, not null, so only Error tells it from an empty body.
        Assert.Equal((text ?? "", text == null), (fetch.Text, fetch.Error != null));
        // The query may hold a token, so an error message must not repeat it.
        Assert.DoesNotContain("secret", fetch.Error ?? "");
    }

    [Theory]
    [InlineData("")]
    [InlineData("no address")]
    [InlineData("file:///etc/hostname")]
    public void An_address_that_is_not_on_the_web_is_an_error(string url) =>
        Assert.NotNull(WaitFor(WebFetch.Get(url)).Error);

    /// <summary>
    /// For another host only the scheme changes, while port and query stay. Loopback addresses,
    /// IPv4 or IPv6, keep plain http.
    /// </summary>
    [Theory]
    [InlineData("http://site/rules", "https://site/rules")]
    [InlineData("http://site:8080/rules?a=1", "https://site:8080/rules?a=1")]
    [InlineData("https://site/rules", "https://site/rules")]
    [InlineData("http://127.0.0.1:18470/rules", "http://127.0.0.1:18470/rules")]
    [InlineData("http://[::1]/rules", "http://[::1]/rules")]
    public void Another_machine_is_reached_encrypted(string url, string sent)
    {
        var network = new Recorder();
        // The recorder sits beneath the encrypting layer, so it sees the address after any change.
        _world.Provide(new WebTransport(WebTransport.EncryptedBeyondThisMachine(network)));

        Assert.Null(WaitFor(WebFetch.Get(url)).Error);
        Assert.Equal([sent], network.Requests);
    }

    [Fact]
    public async Task A_file_is_posted_as_a_multipart_form_under_its_field_and_name()
    {
        var network = new Recorder();
        _world.Provide(new WebTransport(network));

        Assert.Null(
            WaitFor(WebFetch.PostFile("http://127.0.0.1/up", "file", "MEI.jpg", [0xFF, 0xD8, 7], "image/jpeg")).Error);

        var form = network.Forms.Single();
        // Latin-1 turns each byte into the character of the same value, so the file's raw bytes
        // can be searched for as text.
        string body = Encoding.Latin1.GetString(await form.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        Assert.Equal("multipart/form-data", form.Headers.ContentType?.MediaType);
        Assert.Contains("Content-Disposition: form-data; name=file; filename=MEI.jpg", body);
        Assert.Contains("Content-Type: image/jpeg\r\n", body);
        // The blank line ends the part's headers and the dashes begin the closing boundary, so the
        // content is these three bytes and nothing more.
        Assert.Contains("\r\n\r\n\u00FF\u00D8\u0007\r\n--", body);
    }

    private static WebFetch WaitFor(WebFetch fetch)
    {
        // Fails after 20 seconds, so a fetch that never ends cannot hang the run.
        Assert.True(Arrivals.WaitFor(() => fetch.IsDone, TimeSpan.FromSeconds(20)));
        return fetch;
    }

    private sealed class Recorder : HttpMessageHandler
    {
        public ConcurrentQueue<string> Requests { get; } = [];

        public ConcurrentQueue<HttpContent> Forms { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken token)
        {
            Requests.Enqueue(request.RequestUri!.AbsoluteUri);
            if (request.Content is { } content)
            {
                // Copied while the request is still open, since its content may be disposed before
                // the test reads it. The content type is carried over because it holds the form's
                // boundary.
                var copy = new ByteArrayContent(await content.ReadAsByteArrayAsync(token));
                copy.Headers.ContentType = content.Headers.ContentType;
                Forms.Enqueue(copy);
            }

            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }
}
