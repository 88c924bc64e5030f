namespace Game.Gui.Panel;

/// <summary>Tells of the connection's state, on a panel of its own so that it never waits behind a message.</summary>
public sealed class PanelNetworkLoadingPopup()
    : QueuedPopup(LockKey.MSG_BOX_TWEEN, LockKey.NETWORK_LOADING_POPUP, LockScope.BehindPopup)
{
    public override void Show(QueryData queryData)
    {
        DebugTracer.Debug(DebugTracer.KEY_DISCONNECT, "show netloading");
        base.Show(queryData);
    }

    /// <summary>
    /// Ends the oldest wait that is not ending already. One that is over before its turn has come is never shown: it
    /// has no button, and would block the game until its time ran out.
    /// </summary>
    public void Dismiss()
    {
        if (IsClosing && Waiting.TryDequeue(out var overtaken))
            overtaken.CloseCb?.Invoke();
        else
            Hide();
    }
}
