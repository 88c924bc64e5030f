namespace Game.Project.Global.Popup;

/// <summary>One request for a popup.</summary>
public sealed class QueryData
{
    public string Content { get; private set; } = "";

    public List<PopupBtnData>? Btns { get; private set; } = [];

    /// <summary>The seconds after which the popup closes by itself; 0 for never.</summary>
    public float DelayTime { get; private set; }

    /// <summary>Runs once the popup has closed.</summary>
    public Action? CloseCb { get; private set; }

    public QueryEntering EnteringNum { get; private set; } = QueryEntering.Normal;

    public TextAlign Alignment { get; private set; }

    /// <summary>A request with a centred text.</summary>
    public static QueryData Of(string content, List<PopupBtnData>? btns, Action? closeCb = null, float delay = 0) =>
        new() { Content = content, Alignment = TextAlign.Center, Btns = btns, CloseCb = closeCb, DelayTime = delay };

    public void SetContent(string content) => SetContent(content, TextAlign.Center);

    public void SetContent(string content, TextAlign alignment) => (Content, Alignment) = (content, alignment);

    public void SetBtn(List<PopupBtnData>? list) => Btns = list;

    public void AddBtn(PopupBtnData button) => (Btns ??= []).Add(button);

    public void SetDelayTime(float seconds) => DelayTime = seconds;

    public void SetCloseCb(Action? action) => CloseCb = action;

    public void AddCloseCb(Action? action) => CloseCb += action;

    public void SetQueryEntering(QueryEntering n) => EnteringNum = n;
}
