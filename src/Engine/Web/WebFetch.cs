using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request, under way from the moment it is made. Poll <see cref="IsDone"/>, or yield the request from a
/// routine. It never throws and has no time limit of its own; disposing it gives it up.
/// </summary>
public sealed class WebFetch : IEnumerator, IDisposable
{
    private const int ChunkSize = 64 * 1024;
    private const int MaxBodySize = 256 * 1024 * 1024;

    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _isDone;
    private volatile float _progress;
    private volatile int _received;

    private readonly Task _run;

    private WebFetch(HttpMethod method, string url, HttpContent? body)
        : this(Device.Shared<WebTransport>(), method, url, body)
    {
    }

    private WebFetch(WebTransport transport, HttpMethod method, string url, HttpContent? body)
    {
        Url = url;
        var flight = InFlight.Begin();
        _run = Task.Run(() => Run(transport, method, body, flight));
    }

    public string Url { get; }

    /// <summary>Once true, the result below is final.</summary>
    public bool IsDone => _isDone;

    /// <summary>The share of the body that has arrived; it stays 0 until the end if the server gives no length.</summary>
    public float Progress => _isDone ? 1 : _progress;

    /// <summary>The bytes that have arrived so far: what tells a slow download from a stalled one.</summary>
    public int Received => _received;

    /// <summary>
    /// Why the request failed, such as "404 Not Found (http://host/file)"; null on success. It leaves out the query,
    /// which may hold secrets.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>The whole body; empty after a failure.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    object? IEnumerator.Current => null;

    public static WebFetch Get(string url) => new(HttpMethod.Get, url, null);

    /// <summary>A request made off the main thread, on a transport taken on it.</summary>
    internal static WebFetch Get(WebTransport transport, string url) => new(transport, HttpMethod.Get, url, null);

    /// <summary>Ends with the request, for work that goes on from it off the main thread. It never faults.</summary>
    internal Task Finished => _run;

    /// <summary>Posts a URL-encoded form, its fields in the order given.</summary>
    public static WebFetch Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(form));

    /// <summary>Posts one file as a multipart form, in the field given.</summary>
    public static WebFetch PostFile(string url, string field, string fileName, byte[] file, string mediaType)
    {
        var content = new ByteArrayContent(file);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(mediaType);
        var form = new MultipartFormDataContent { { content, field, fileName } };
        return new(HttpMethod.Post, url, form);
    }

    public void Dispose()
    {
        if (!_isDone)
            _cancel.Cancel();
    }

    bool IEnumerator.MoveNext() => !_isDone;

    void IEnumerator.Reset() => throw new NotSupportedException();

    private static string Describe(HttpResponseMessage response)
    {
        // Servers word their reasons freely, or send none; callers look for the standard words.
        using var standard = new HttpResponseMessage(response.StatusCode);
        return $"{(int)response.StatusCode} {standard.ReasonPhrase}";
    }

    private async Task Run(WebTransport transport, HttpMethod method, HttpContent? body, InFlight flight)
    {
        try
        {
            using var link = transport.Closing.Register(_cancel.Cancel);
            using var request = new HttpRequestMessage(method, Url) { Content = body };
            using var response = await transport.Client.SendAsync(
                request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            if (response.IsSuccessStatusCode)
                Bytes = await Read(response.Content);
            else
                Fail(Describe(response));
        }
        catch (Exception failure)
        {
            Fail(failure.Message);
        }
        finally
        {
            _isDone = true;
            flight.Dispose();
        }
    }

    private async Task<byte[]> Read(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, _cancel.Token) is > 0 and var count)
        {
            if (body.Length + count > MaxBodySize)
                throw new ProtocolViolationException("The reply is too large");

            body.Write(chunk, 0, count);
            _received = (int)body.Length;
            if (content.Headers.ContentLength is > 0 and var length)
                _progress = Math.Min(1, (float)(body.Length / (double)length));
        }

        return body.ToArray();
    }

    private void Fail(string reason) => Error = $"{reason} ({Url.Split('?')[0]})";
}
