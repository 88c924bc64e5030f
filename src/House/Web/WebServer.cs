/*
 * Listens with Kestrel and routes each request by its path to a web call, a fixed page, a picture
 * or a patch file, or answers 404. StartAsync builds the server and hands it to Kestrel as the
 * application, which then calls ProcessRequestAsync for each request. A web call has its
 * parameters read here, is answered by the state's WebApi on the state's loop, and is written back
 * as JSON. The semaphore lets one web call at a time into that loop, while files are served
 * without it.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace House.Web;

/// <summary>
/// The HTTP side of the house. Kestrel runs without a host, which starts faster and leaves the process's signals
/// alone, and without a log, which would hold the secrets in request URLs.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private const int MaxRequestBytes = 256 * 1024;
    private const string PicturesFolder = "pictures";

    /// <summary>
    /// Keyed by the full path, such as "/web/local/game/service.php". The match is exact and
    /// case-sensitive, and a new WebModule value gets its route without a change here.
    /// </summary>
    private static readonly Dictionary<string, WebModule> Modules =
        Enum.GetValues<WebModule>().ToDictionary(WebApi.PathOf);

    /// <summary>The pages that the client opens by a fixed path, and their files below the patch root.</summary>
    private static readonly Dictionary<string, string> Pages = new()
    {
        ["/loader/agreenment.html"] = "pages/terms.html",
        ["/loader/news.php"] = "pages/news.html",
        ["/loader/games.html"] = "pages/games.html",
        ["/Event_treasure/iframe_sharepage.aspx"] = "pages/treasure.html",
    };

    private readonly HouseState _state;
    private readonly PatchFiles _patchFiles;
    private readonly PictureFiles _pictureFiles;
    private readonly KestrelServer _kestrel;
    private readonly SemaphoreSlim _turn = new(1);
    /// <summary>
    /// Set by the callback of Listen in the constructor and kept because Kestrel writes the bound
    /// endpoint into it.
    /// </summary>
    private ListenOptions? _listening;

    private WebServer(HouseState state, int port)
    {
        _state = state;
        _patchFiles = new PatchFiles(state.Options.PatchFolder);
        _pictureFiles = new PictureFiles(Path.Combine(state.Options.DataFolder, PicturesFolder));

        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxRequestBytes;

        // Trace reports travel in the query.
        options.Limits.MaxRequestLineSize = MaxRequestBytes;
        options.Listen(state.Options.Address, port, listening => _listening = listening);

        var noLog = NullLoggerFactory.Instance;
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), noLog);
        _kestrel = new KestrelServer(Options.Create(options), transport, noLog);
    }

    /// <summary>
    /// Valid once StartAsync has finished. If port 0 was asked for, this is the port that the
    /// system chose.
    /// </summary>
    public int Port => _listening!.IPEndPoint!.Port;

    /// <exception cref="IOException">The port is in use.</exception>
    public static async Task<WebServer> StartAsync(HouseState state, int port)
    {
        var server = new WebServer(state, port);
        await server._kestrel.StartAsync(server, CancellationToken.None).ConfigureAwait(false);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        // No grace period: a stalled download must not hold up the end of the program.
        await _kestrel.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        _kestrel.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    /// <summary>
    /// Cancellations and I/O errors are what a client causes by hanging up, so they are not logged
    /// as failures.
    /// </summary>
    public void DisposeContext(HttpContext context, Exception? exception)
    {
        if (exception is not (null or OperationCanceledException or IOException))
            _state.Log.Error("A web request failed", exception);
    }

    /// <summary>
    /// Whole paths are looked up before prefixes. The patch files get the path without their root,
    /// the form in which Pages names its files too.
    /// </summary>
    public Task ProcessRequestAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (Modules.TryGetValue(path, out var module))
            return AnswerCallAsync(context, module);

        if (Pages.TryGetValue(path, out var page))
            return _patchFiles.ServeAsync(context, page);

        if (path.StartsWith(PictureFiles.Root, StringComparison.Ordinal))
            return _pictureFiles.ServeAsync(context);

        if (path.StartsWith(PatchFiles.Root, StringComparison.Ordinal))
            return _patchFiles.ServeAsync(context, path[PatchFiles.Root.Length..]);

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A form that cannot be read counts as empty, so the query is still tried. What is missing in
    /// both becomes an empty text, and an empty id is then refused by WebApi.
    /// </summary>
    private static async Task<WebParameters> ReadParametersAsync(HttpRequest request)
    {
        IFormCollection form;
        try
        {
            form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception failure) when (failure is InvalidDataException or NotSupportedException)
        {
            form = FormCollection.Empty;
        }

        return new WebParameters(
            Read(WebParameter.Id), Read(WebParameter.Time), Read(WebParameter.Data), Read(WebParameter.Checksum));

        // A posted field wins over the query even when it is empty. A name given twice yields both
        // values joined by a comma.
        string Read(string name) => (form.TryGetValue(name, out var posted) ? posted : request.Query[name]).ToString();
    }

    private async Task AnswerCallAsync(HttpContext context, WebModule module)
    {
        var parameters = await ReadParametersAsync(context.Request);
        // The local end of the connection, not the client's: handlers build the URLs they hand out
        // from it.
        var reached = new IPEndPoint(context.Connection.LocalIpAddress!, context.Connection.LocalPort);
        // ToJson belongs inside the delegate: the reply's data is then read on the loop as well,
        // not after other work may have changed it.
        var reply = await InTurnAsync(() => _state.WebApi.Answer(module, parameters, reached).ToJson());

        var body = Encoding.UTF8.GetBytes(reply);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body, context.RequestAborted);
    }

    // Anybody may make web calls, and some hash a password: only one at a time gets ahead of the players' messages.
    private async Task<string> InTurnAsync(Func<string> answer)
    {
        // The wait stands outside the try so that only a turn that was obtained is released. It
        // ignores a client that hangs up, so the call is still carried out.
        await _turn.WaitAsync();
        try
        {
            return await _state.Loop.RunAsync(answer);
        }
        finally
        {
            // Without the release after a failure, all later web calls would wait forever.
            _turn.Release();
        }
    }
}
