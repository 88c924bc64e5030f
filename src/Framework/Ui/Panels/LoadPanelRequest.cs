namespace Game.Core.Gui.Panel;

/// <summary>One load of a panel by the manager. It ends when the panel is ready, and keeps it unseen until then.</summary>
public sealed class LoadPanelRequest(ulong id, float timeout) : PanelRequest(id, timeout)
{
    private readonly Queue<PanelLoadedCb> _cbStructs = [];
    private PanelManager _manager = null!;
    private string _name = "";
    private AfterPanelLoaded _afterLoadedToDo;
    private bool _completed;

    /// <summary>Null until the build returns, and after a failure.</summary>
    public PanelBase? Panel { get; private set; }

    public void AfterPanelLoadedToDoState(AfterPanelLoaded mode) => _afterLoadedToDo = mode;

    public void AddLoadedPanelCb(PanelManager.PanelLoaded? cb, object?[] args) =>
        _cbStructs.Enqueue(new PanelLoadedCb(cb, args));

    /// <summary>Takes the result of the build. A panel is registered only if it is given a parent.</summary>
    public void Done(PanelBase? panel, Node? parent, string name, PanelException? exception)
    {
        (Panel, PanelException, _name) = (panel, exception, name);
        if (panel == null)
        {
            Complete();
            return;
        }

        if (parent != null && !_manager.PanelIsExist(name))
        {
            _manager.SetInitPositionAfterSetParent(panel.Node, parent);
            _manager.AddPanel(name, panel);
        }

        panel.Node.Get<Sheet>()?.Alpha = 0;
        panel.CheckReadyAndDoNext(Complete);
        CompleteIfFrameless();
    }

    internal void Assign(PanelManager manager, string name) => (_manager, _name) = (manager, name);

    protected override void OnExecute(object?[] args)
    {
        var parent = (Node?)args[1];
        ((PanelBuilder)args[0]!).Build((ctrl, exception, _) => OnBuilt(ctrl, exception, parent));
    }

    protected override void OnTick() => CompleteIfFrameless();

    // A time-out before the build has returned must free the name and tell those who wait.
    protected override void OnDone()
    {
        if (Panel is null && _manager is not null)
            Complete();
    }

    private void OnBuilt(PanelCtrl? ctrl, PanelException? exception, Node? parent)
    {
        // Nobody is left to show the panel: the load timed out, the manager was cleared or the scene was left.
        if (HasEnded || !_manager.Awaits(_name, this) || parent is { IsDestroyed: true })
        {
            ctrl?.Destroy();
            Complete();
            return;
        }

        var panel = ctrl?.Node.Get<PanelBase>();
        if (ctrl != null && panel == null)
        {
            ctrl.Destroy();
            exception = new PanelException(PanelExceptionNo.CTRL_GET_PANEL_BASE_FAILED, _name);
        }

        Done(panel, parent, _name, exception);
    }

    // A hidden or destroyed panel would never get to its queue.
    private void CompleteIfFrameless()
    {
        if (Panel is { IsDestroyed: true } or { IsReady: true, IsActive: false })
            Complete();
    }

    private void Complete()
    {
        if (_completed)
            return;

        _completed = true;
        Panel = Panel.OrNull();
        if (Panel != null)
            Present(Panel);

        if (_manager.Awaits(_name, this))
            _manager.RemoveLoadingPanel(_name);

        var error = Panel == null ? Error : PanelException;
        while (_cbStructs.TryDequeue(out var waiter))
            HookGuard.Run(waiter, next => next.cb?.Invoke(_name, Panel?.Node, error, next.args));

        Done(null);
    }

    private void Present(PanelBase panel)
    {
        if (_afterLoadedToDo == AfterPanelLoaded.switchPanel)
            _manager.SwitchPanel(_name);
        else if (_afterLoadedToDo == AfterPanelLoaded.activePanel)
            _manager.SetPanelActive(_name, true);
        else
            panel.Node.SetActive(false);

        panel.Node.Get<Sheet>()?.Alpha = 1;
    }
}
