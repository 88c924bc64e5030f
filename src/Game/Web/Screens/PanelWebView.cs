namespace Game.Gui.Panel;

/// <summary>The window around a web page.</summary>
public sealed class PanelWebView() : PopupPanel(LockKey.WEB_VIEW, LockKey.WEB_VIEW, LockScope.BehindPopup)
{
    private const string ClosePath = "close";

    // The window's height with a page of nothing, and its least and greatest in a 16:9 window; a taller window lets a
    // long page have the room that it adds, as the page's view grows with it. The page scrolls beyond.
    private const float Margins = 110;
    private const float ShortestWindow = 260;
    private const float TallestWindow = 620;

    [Bind] private PageView _webView = null!;
    [Bind] private Label _title = null!;
    [Bind] private Node _busy = null!;
    [Bind] private Node _failure = null!;
    private Action? _btnCb;
    private float _pageHeight;

    /// <summary>Runs once, when the panel next closes.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    /// <summary>A page that is shown already stays, with its callback.</summary>
    public void Show(string url, Action? btnCb)
    {
        FinishClosingNow();
        Lock();
        if (IsActive)
            return;

        _btnCb = btnCb;
        Open();
        CreateNewWebView();
        _webView.Load(url);
    }

    public override void Hide()
    {
        Unlock();
        base.Hide();
    }

    public void ClickButton(Node go)
    {
        if (TakeClick())
            OnShouldClose(_webView);
    }

    /// <summary>Starts afresh, with nothing of the last page.</summary>
    public void CreateNewWebView()
    {
        _webView.Clear();
        _title.Text = DefString.GetString(TextId.WebPageUntitled);
        _busy.SetActive(true);
        _failure.SetActive(false);
        FitWindow(0);
    }

    public void OnPageFinished(PageView webView, int statusCode, string url)
    {
        var loaded = statusCode == PageView.StatusOk;
        webView.IsShown = loaded;
        _busy.SetActive(false);
        _failure.SetActive(!loaded);
        if (webView.Title.Length > 0)
            _title.Text = webView.Title;

        FitWindow(loaded ? webView.Height : 0);

        // The query may hold a token.
        if (!loaded)
            Log.Warn("Something wrong in webview loading, statusCode:{0},url:{1}", statusCode, url.Split('?')[0]);
    }

    public void OnMessageReceived(PageView webView, string path)
    {
        if (path == ClosePath)
            Hide();
    }

    /// <summary>The player wants to leave the page. Answers false: the panel closes it, not the view.</summary>
    public bool OnShouldClose(PageView webView)
    {
        if (!IsClosing)
            Journal.Guard(_btnCb);

        Hide();
        return false;
    }

    private static float Tallest => TallestWindow + Math.Max(0, UiSpace.Size.Y - UiSpace.DesignSize.Y);

    // The layout draws the window at its tallest, and the page at the top of it.
    private void FitWindow(float pageHeight)
    {
        _pageHeight = pageHeight;
        var window = _webView.Node.Parent!;
        var frame = window.Get<Sprite>()!;
        float height = Math.Clamp(pageHeight + Margins, ShortestWindow, Tallest);
        frame.Size = frame.Size with { Y = height };
        _webView.Node.At = new Vector2(0, (height - Tallest) / 2);
        if (window.Find("Plaque") is { } plaque)
            plaque.At = plaque.At with { Y = (height / 2) - 2 };

        if (window.Find("Close") is { } close)
            close.At = close.At with { Y = (height / 2) - 8 };
    }

    protected override void OnPanelAwake()
    {
        _webView.PageFinished += OnPageFinished;
        _webView.MessageReceived += OnMessageReceived;
        _webView.ShouldClose += OnShouldClose;
    }

    protected override void OnPanelEnable()
    {
        base.OnPanelEnable();
        Screen.Resized += Refit;
    }

    private void Refit() => FitWindow(_pageHeight);

    protected override void OnPanelDisable()
    {
        Screen.Resized -= Refit;
        base.OnPanelDisable();
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
    }

    protected override void OnPause(bool paused)
    {
        Log.Debug("OnApplicationPause: {0}", paused);
        _webView.IsShown = !paused;
    }
}
