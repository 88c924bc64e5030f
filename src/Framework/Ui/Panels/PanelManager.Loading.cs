/*
 * Loads panels by name, with at most one registered request for a name at a time. The public
 * methods lead to two Load overloads: one returns a request to wait on, the other takes a
 * callback. Both use a panel that exists, else join the running load, else have Start register and
 * execute a new request. LoadPanelRequest then presents the panel, removes its entry here and
 * calls the waiters.
 */
namespace Game.Core.Gui.Panel;

public sealed partial class PanelManager
{
    private readonly Dictionary<string, LoadPanelRequest> _loadingPanels = [];

    public delegate void PanelLoaded(string panelName, Node? panel, PanelException? exception, object?[] args);

    public bool PanelIsLoading(string name) => _loadingPanels.ContainsKey(name);

    /// <summary>
    /// The first request of a name stays; Awaits is false for a later one, whose built panel would
    /// be destroyed.
    /// </summary>
    public void AddLoadingPanel(string name, LoadPanelRequest request) => _loadingPanels.TryAdd(name, request);

    public void RemoveLoadingPanel(string name) => _loadingPanels.Remove(name);

    /// <summary>Loads a panel and leaves it hidden, also one that was loaded before. Yield the request to wait.</summary>
    public LoadPanelRequest LoadPanel(string name, Node? parent) => Load(name, parent, AfterPanelLoaded.dontDo);

    public LoadPanelRequest LoadPanelAndSwitch(string name, Node? parent) =>
        Load(name, parent, AfterPanelLoaded.switchPanel);

    public LoadPanelRequest LoadPanelAndActive(string name, Node? parent) =>
        Load(name, parent, AfterPanelLoaded.activePanel);

    /// <summary>Loads a panel hidden. One that was loaded before is left as it is, and reported at once.</summary>
    public void LoadPanel(string name, Node? parent, PanelLoaded? cb, params object?[] args) =>
        Load(name, parent, AfterPanelLoaded.dontDo, new PanelLoadedCb(cb, args));

    public void LoadPanelAndSwitch(string name, Node? parent, PanelLoaded? cb, params object?[] args)
    {
        // The callback overload of Load only reports an existing panel, so it is switched to here,
        // before the callback runs.
        if (PanelIsExist(name))
            SwitchPanel(name);

        Load(name, parent, AfterPanelLoaded.switchPanel, new PanelLoadedCb(cb, args));
    }

    public void LoadPanelAndActive(string name, Node? parent, PanelLoaded? cb, params object?[] args)
    {
        // Acts on the node, so the panel's OnSetActive hook is not called, as it is after a
        // switch.
        GetPanel(name)?.Node.SetActive(true);
        Load(name, parent, AfterPanelLoaded.activePanel, new PanelLoadedCb(cb, args));
    }

    /// <summary>Whether the request is the running load of its name; it is not once the manager was cleared.</summary>
    internal bool Awaits(string name, LoadPanelRequest request) => _loadingPanels.GetValueOrDefault(name) == request;

    private LoadPanelRequest Load(string name, Node? parent, AfterPanelLoaded mode)
    {
        // Joining a running load ignores the new mode: a switch that joins a hidden load gets a
        // hidden panel.
        if (GetPanel(name) is not { } panel)
            return _loadingPanels.GetValueOrDefault(name) ?? Start(NewRequest(name, mode), name, parent);

        // An existing panel passes through a request too, which applies the mode, but it is not
        // entered in _loadingPanels.
        var request = NewRequest(name, mode);
        request.Done(panel, parent, name, null);
        return request;
    }

    private void Load(string name, Node? parent, AfterPanelLoaded mode, PanelLoadedCb waiter)
    {
        if (GetPanel(name) is { } panel)
        {
            // Runs inside the caller's call and outside HookGuard, so an exception in the callback
            // reaches the caller.
            waiter.cb?.Invoke(name, panel.Node, null, waiter.args);
            return;
        }

        var running = _loadingPanels.GetValueOrDefault(name);
        var request = running ?? NewRequest(name, mode);
        // Queued before Start, which may complete the request at once and empty its queue.
        request.AddLoadedPanelCb(waiter.cb, waiter.args);
        if (running is null)
            Start(request, name, parent);
    }

    private LoadPanelRequest NewRequest(string name, AfterPanelLoaded mode)
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<LoadPanelRequest>();
        // Must precede Done and Execute, which both use the manager.
        request.Assign(this, name);
        request.AfterPanelLoadedToDoState(mode);
        return request;
    }

    private LoadPanelRequest Start(LoadPanelRequest request, string name, Node? parent)
    {
        // A request that the full pool has refused is over already.
        if (request.InternalError is not null)
        {
            // A null panel completes the request at once: waiters get a null node and the
            // request's error.
            request.Done(null, parent, name, null);
            return request;
        }

        // Registered before Execute, because OnBuilt destroys a panel whose request is not the
        // awaited one, and the build may return during the call.
        AddLoadingPanel(name, request);
        // LoadPanelRequest.OnExecute reads these by position: the builder, then the parent.
        request.Execute(new PanelBuilder(name), parent);
        return request;
    }
}
