namespace Game.Gui.Component;

/// <summary>
/// Fetches a web page and shows it in the scroll view of its node: the text before the first heading, then a card for
/// each heading with what follows it, list items on rows and links as buttons. A link to "webview://PATH" is a message
/// to the game.
/// </summary>
public sealed class PageView : Engine.Component
{
    public const int StatusOk = 200;

    private const string MessageScheme = "webview";
    private const float PatienceSeconds = 30;

    private const float CardWidth = 920;
    private const float CardPadding = 18;
    private const float RowWidth = 872;
    private const float RowPadding = 12;
    private const float ButtonHeight = 52;
    private const float ButtonMargin = 32;

    [Bind] private ScrollView _scroll = null!;
    [Bind] private Stack _lines = null!;
    // Models of the parts of a page; a card's plate grows round its body, and a row or a button round its text.
    [Bind] private Node _section = null!;
    [Bind] private Node _heading = null!;
    [Bind] private Label _paragraph = null!;
    [Bind] private Node _item = null!;
    [Bind] private Node _link = null!;
    private WebFetch? _fetch;
    private double _deadline;

    /// <summary>Gives the response's status, 0 if there was none, and the address.</summary>
    public event Action<PageView, int, string>? PageFinished;

    public event Action<PageView, string>? MessageReceived;

    /// <summary>The back key was pressed; the answer says whether the view is to clear itself.</summary>
    public event Func<PageView, bool>? ShouldClose;

    public string Title { get; private set; } = "";

    /// <summary>The length of the page as it was laid out; 0 without one.</summary>
    public float Height => _lines.Node.Children.Count > 0 ? _lines.Length : 0;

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
        var cards = new List<Stack>();
        foreach (var line in page.Lines)
        {
            if (line.IsHeading)
                cards.Add(_section.Copy(_lines.Node).Find("Body")!.Get<Stack>()!);

            var model =
                line.Link is not null ? _link : line.IsHeading ? _heading : line.IsItem ? _item : _paragraph.Node;
            var node = model.Copy(cards is [.., var card] ? card.Node : _lines.Node);
            node.SetActive(true);
            var label = node.GetInChildren<Label>()!;
            label.Text = line.Text;
            if (line.Link is not null && Uri.TryCreate(address, line.Link, out var target))
                FitButton(node.GetInChildren<Button>()!, label).Clicked.Set(() => Follow(target));
            else if (line.IsItem)
                FitRow(node, label, cards.Count > 0 ? RowWidth : CardWidth);
        }

        foreach (var card in cards)
        {
            card.Node.Parent!.SetActive(true);
            card.Reposition();
            card.Node.Parent.Find("Plate")!.Get<Sprite>()!.Size = new Vector2(
                CardWidth, card.Length + (2 * CardPadding));
        }

        _lines.Reposition();
        _scroll.ResetPosition();
    }

    // A row in a card leaves the card's margins; one before the first heading stands as wide as the cards, so that a
    // page of rows alone lies in the middle of its window.
    private static void FitRow(Node item, Label text, float width)
    {
        text.Size = new Vector2(text.Size.X + width - RowWidth, text.Size.Y);
        item.Find("Row")!.Get<Sprite>()!.Size = new Vector2(width, text.TextSize.Y + (2 * RowPadding));
    }

    // As wide as its caption, within the page.
    private static Button FitButton(Button button, Label caption)
    {
        caption.Size = new Vector2(RowWidth, caption.Size.Y);
        float width = Math.Clamp(caption.TextSize.X + (2 * ButtonMargin), 200, RowWidth);
        caption.Size = new Vector2(width - 24, caption.Size.Y);
        button.Node.Get<Sprite>()!.Size = new Vector2(width, ButtonHeight);
        button.Node.At = new Vector2(width / 2, -ButtonHeight / 2);
        return button;
    }

    private void Follow(Uri target)
    {
        if (target.Scheme == MessageScheme)
            MessageReceived?.Invoke(this, target.Host);
        else if (target.Scheme == Uri.UriSchemeHttp || target.Scheme == Uri.UriSchemeHttps)
            Load(target.AbsoluteUri);
    }
}
