namespace Game.Project.Global.Popup;

/// <summary>Confirmations, errors and notices. A request that arrives while one is shown waits its turn.</summary>
public sealed class MessageBox(SceneGlobal sceneGlobal)
{
    public void Show(string content) => Show(content, (Action?)null);

    public void Show(string content, Action? cbClose) => Show(content, [new PopupBtnData(DefString.Confirm)], cbClose);

    /// <summary>Shows one to three buttons, the first rightmost. A button's callback runs after <paramref name="cbClose"/>.</summary>
    public void Show(string content, List<PopupBtnData>? btns, Action? cbClose)
    {
        if (!CheckButtons(btns, warning => Log.Warn("{0}", warning)))
            return;

        if (sceneGlobal.PopupWndMgr.CheckReplaceFromMessageBox(content, btns, cbClose))
            DebugTracer.Debug(DebugTracer.KEY_POPUP_REPLACE, "MessageBox : {0}", content);
        else
            Show(QueryData.Of(content, btns, cbClose));
    }

    /// <summary>Shows a box without buttons, which closes itself after <paramref name="time"/> seconds.</summary>
    public void Show(string content, float time, Action? cbClose) => Show(QueryData.Of(content, null, cbClose, time));

    public void Show(QueryData data)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelMsgBox?.Show(data);
    }

    public void ShowWithLogId(int logId, string content) => Traced(logId).Show(content);

    public void ShowWithLogId(int logId, string content, Action? cbClose) => Traced(logId).Show(content, cbClose);

    public void ShowWithLogId(int logId, string content, List<PopupBtnData>? btns, Action? cbClose) =>
        Traced(logId).Show(content, btns, cbClose);

    public void ShowWithLogId(int logId, string content, float time, Action? cbClose) =>
        Traced(logId).Show(content, time, cbClose);

    public void ShowWithLogId(int logId, QueryData data) => Traced(logId).Show(data);

    public void Hide() => sceneGlobal.PanelMsgBox?.Hide();

    /// <summary>Forgets the waiting requests; the box that is shown stays.</summary>
    public void ClearMsgBoxQueue() => sceneGlobal.PanelMsgBox?.ClearQueue();

    public bool SysMsgIsInShowing() => sceneGlobal.PanelMsgBox is { IsDone: false };

    /// <summary>Shows a long text in a scroll view. The request's close callback is dropped.</summary>
    public void ShowWithScrollBar(QueryData data)
    {
        sceneGlobal.PlaySound(SoundName.SYS_UI);
        data.SetCloseCb(null);
        sceneGlobal.PanelMsgScroll?.Show(data);
    }

    public void HideWithScrollBar() => sceneGlobal.PanelMsgScroll?.Hide();

    internal static bool CheckButtons(List<PopupBtnData>? btns, Action<string> warn)
    {
        if (btns is { Count: >= 1 and <= 3 })
            return true;

        warn($"button amount is not correct.({btns?.Count ?? 0})");
        return false;
    }

    private MessageBox Traced(int logId)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.MESSAGE_BOX_SHOW, $"{logId}");
        return this;
    }
}
