namespace Game.Gui.Panel;

/// <summary>A popup with a text and up to three buttons, whose requests wait their turn.</summary>
public abstract class QueuedPopup(string tweenKey, string lockKey, LockScope locks)
    : PopupPanel(tweenKey, lockKey, locks)
{
    [Bind] private Label _content = null!;
    [Bind] private Button? _rightBtn;
    [Bind] private Button? _middleBtn;
    [Bind] private Button? _leftBtn;
    private QueryData? _curQueryData;
    private Action? _afterClosing;

    protected enum Slot
    {
        Right,
        Middle,
        Left,
    }

    protected Label Content => _content;

    protected Queue<QueryData> Waiting { get; } = [];

    /// <summary>Whether a button's callback runs at the click, rather than after the request's close callback.</summary>
    protected virtual bool AnswersAtOnce => false;

    public virtual void Show(QueryData queryData)
    {
        Lock();
        if ((IsActive || IsClosing) && _curQueryData is not null)
        {
            Waiting.Enqueue(queryData);
            return;
        }

        (_curQueryData, _afterClosing) = (queryData, null);
        Open();
        Present(queryData);
        if (queryData.DelayTime != 0)
            CallAfter(nameof(Hide), queryData.DelayTime);
    }

    /// <summary>Forgets the waiting requests, callbacks and all. The one that is shown stays.</summary>
    public void ClearQueue() => Waiting.Clear();

    /// <summary>Any node that is not one of the request's buttons only closes the popup.</summary>
    public void ClickButton(Node go)
    {
        if (!TakeClick() || _curQueryData is null)
            return;

        foreach (var (slot, data) in Assign(_curQueryData).Where(pair => ButtonIn(pair.Slot)?.Node == go))
        {
            OnChosen(slot);
            if (AnswersAtOnce)
                Journal.Guard(data.Callback);
            else
                _afterClosing = data.Callback;
        }

        Hide();
    }

    public override void ClosePanel()
    {
        _curQueryData = null;
        base.ClosePanel();
        if (Waiting.TryDequeue(out var next))
            Show(next);
    }

    /// <summary>Puts a request on the widgets.</summary>
    protected virtual void Present(QueryData request)
    {
        _content.Text = request.Content;
        var buttons = Assign(request).ToDictionary();
        foreach (var slot in Enum.GetValues<Slot>())
        {
            ButtonIn(slot)?.Node.SetActive(buttons.ContainsKey(slot));
            ButtonIn(slot)?.Text = buttons.GetValueOrDefault(slot)?.Content ?? "";
        }
    }

    /// <summary>The slots that a number of buttons take, the first button's first.</summary>
    protected virtual Slot[] SlotsFor(int count) => count switch
    {
        1 => [Slot.Middle],
        2 => [Slot.Right, Slot.Left],
        3 => [Slot.Right, Slot.Middle, Slot.Left],
        _ => [],
    };

    protected virtual void OnChosen(Slot slot)
    {
    }

    protected override Button? OnlyButton =>
        _curQueryData?.Btns is [_] ? ButtonIn(Assign(_curQueryData).Single().Slot) : null;

    // The request is still current meanwhile, so a popup that a callback asks for is queued and comes next.
    protected override void RunCloseCb()
    {
        Journal.Guard(_curQueryData?.CloseCb);
        Unlock();
        Journal.Guard(_afterClosing);
    }

    protected override void OnPanelDisable()
    {
        CancelCall(nameof(Hide));
        base.OnPanelDisable();
    }

    private IEnumerable<(Slot Slot, PopupBtnData Data)> Assign(QueryData request) =>
        SlotsFor(request.Btns?.Count ?? 0).Zip(request.Btns ?? []);

    protected Button? ButtonIn(Slot slot) => slot switch
    {
        Slot.Right => _rightBtn,
        Slot.Middle => _middleBtn,
        _ => _leftBtn,
    };
}
