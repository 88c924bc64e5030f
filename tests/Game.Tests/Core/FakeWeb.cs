/*
 * Replaces the network under an HttpClient, so that a test can script replies and inspect what was
 * sent. SendAsync first records the request, then either hangs or takes the next queued body.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Web;

namespace Game.Tests.Core;

/// <summary>Answers web requests with queued bodies, and with a 404 when there is none.</summary>
public sealed class FakeWeb : HttpMessageHandler
{
    public ConcurrentQueue<string> Replies { get; } = [];

    public List<Request> Requests { get; } = [];

    /// <summary>While set, a request is never answered.</summary>
    public bool IsSilent { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var address = request.RequestUri!;
        var form = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel);
        // Requests may arrive on several threads and a List does not allow for that. The body is
        // read before the lock, since await is not permitted inside it.
        lock (Requests)
            Requests.Add(new(address, HttpUtility.ParseQueryString(address.Query), HttpUtility.ParseQueryString(form)));

        // Nothing completes this task, so only cancellation, such as a client's timeout, ends the
        // wait.
        if (IsSilent)
            await new TaskCompletionSource().Task.WaitAsync(cancel);

        return Replies.TryDequeue(out var body)
            ? new HttpResponseMessage { Content = new StringContent(body) }
            : new HttpResponseMessage(HttpStatusCode.NotFound) { ReasonPhrase = "Nothing here" };
    }

    public sealed record Request(Uri Address, NameValueCollection Query, NameValueCollection Form);
}
