namespace Game.Gui.Panel;

/// <summary>The system's message box. It locks everything, and stands on the one layer that is never locked.</summary>
public sealed class PanelMessageBox() : QueuedPopup(LockKey.MSG_BOX_TWEEN, LockKey.MESSAGE_BOX, LockScope.All)
{
    /// <summary>A hook for scripts; the box offers them no variables.</summary>
    public object? Lua_VarGetter(string varName) => null;

    /// <summary>A hook for scripts; the box offers them no functions.</summary>
    public void Lua_FuncCall(string funcName, object? obj)
    {
    }

    protected override void Present(QueryData request)
    {
        base.Present(request);
        Content.Align = request.Alignment;
    }

    protected override void OnChosen(Slot slot) => TracePointer.Instance.AddLog(slot switch
    {
        Slot.Right => TracePointDesignTable.PANEL_MESSAGE_BOX_RIGHT_BTN,
        Slot.Middle => TracePointDesignTable.PANEL_MESSAGE_BOX_MIDDLE_BTN,
        _ => TracePointDesignTable.PANEL_MESSAGE_BOX_LEFT_BTN,
    });
}
