namespace Game.Gui.Component;

/// <summary>
/// Fetches a web page and shows its headings, text and links in the scroll view of its node. A link to
/// "webview://PATH" is a message to the game.
/// </summary>
public sealed class PageView : Engine.Component
{
    public const int StatusOk = 200;

    private const string MessageScheme = "webview";
    private const float PatienceSeconds = 30;

    [Bind] private ScrollView _scroll = null!;
    [Bind] private Stack _lines = null!;
    [Bind] private Label _heading = null!;
    [Bind] private Label _paragraph = null!;
    [Bind] private Label _link = null!;
    private WebFetch? _fetch;
    private double _deadline;

    /// <summary>Gives the response's status, 0 if there was none, and the address.</summary>
    public event Action<PageView, int, string>? PageFinished;

    public event Action<PageView, string>? MessageReceived;

    /// <summary>The back key was pressed; the answer says whether the view is to clear itself.</summary>
    public event Func<PageView, bool>? ShouldClose;

    public string Title { get; private set; } = "";

    [Transient]
    public bool IsShown
    {
        get => _lines.Node.Active;
        set => _lines.Node.SetActive(value);
    }

    /// <summary>Pages from another machine always come encrypted, also when the address asks for plain text.</summary>
    public void Load(string url)
    {
        _fetch?.Dispose();
        _fetch = WebFetch.Get(url);
        _deadline = Clock.Real + PatienceSeconds;
    }

    /// <summary>Gives up a load, and drops the page.</summary>
    public void Clear()
    {
        _fetch?.Dispose();
        (_fetch, Title) = (null, "");
        foreach (var line in _lines.Node.Children.ToArray())
            line.DestroyNow();
    }

    protected override void OnFrame()
    {
        if (_fetch is { } fetch && (fetch.IsDone || Clock.Real > _deadline))
            Finish(fetch);

        if (Input.WasPressed(Key.Escape) && (ShouldClose?.Invoke(this) ?? true))
        {
            Input.Take(Key.Escape);
            Clear();
        }
    }

    protected override void OnDisable() => _fetch?.Dispose();

    private static int StatusOf(WebFetch fetch) => fetch switch
    {
        { IsDone: false } => 0,
        { Error: null } => StatusOk,
        _ => int.TryParse(fetch.Error.Split(' ')[0], out var status) ? status : 0,
    };

    private void Finish(WebFetch fetch)
    {
        var status = StatusOf(fetch);
        Clear();
        if (status == StatusOk)
            Present(WebPage.Parse(fetch.Text), new Uri(fetch.Url));

        PageFinished?.Invoke(this, status, fetch.Url);
    }

    private void Present(WebPage page, Uri address)
    {
        Title = page.Title;
        IsShown = true;
        foreach (var line in page.Lines)
        {
            var model = line.Link is not null ? _link : line.IsHeading ? _heading : _paragraph;
            var node = model.Node.Copy(_lines.Node);
            node.Get<Label>()!.Text = line.Text;
            node.SetActive(true);
            if (line.Link is not null && Uri.TryCreate(address, line.Link, out var target))
                node.Get<Button>()?.Clicked.Set(() => Follow(target));
        }

        _lines.Reposition();
        _scroll.ResetPosition();
    }

    private void Follow(Uri target)
    {
        if (target.Scheme == MessageScheme)
            MessageReceived?.Invoke(this, target.Host);
        else if (target.Scheme == Uri.UriSchemeHttp || target.Scheme == Uri.UriSchemeHttps)
            Load(target.AbsoluteUri);
    }
}
