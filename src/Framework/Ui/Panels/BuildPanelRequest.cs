/*
 * Wraps one PanelBuilder run in a request: OnExecute starts it, and OnBuilt stores the control or
 * the exception before it ends the request.
 */
namespace Game.Core.Gui.Panel;

/// <summary>Builds a panel outside the manager.</summary>
public sealed class BuildPanelRequest(ulong id, float timeout) : PanelRequest(id, timeout)
{
    public PanelCtrl? PanelCtrl { get; private set; }

    protected override void OnExecute(object?[] args) => ((PanelBuilder)args[0]!).Build(OnBuilt);

    private void OnBuilt(PanelCtrl? ctrl, PanelException? exception, object?[] args)
    {
        // After a time-out nobody takes the panel, so a late copy is destroyed here.
        if (HasEnded)
        {
            ctrl?.Destroy();
            return;
        }

        (PanelCtrl, PanelException) = (ctrl, exception);
        Done(null);
    }
}
