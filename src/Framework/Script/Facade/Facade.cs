/*
 * Keeps managers by name and passes command calls on to the shared Controller. The generic
 * AddManager puts a component on the script host's node when a name is new, while its other
 * overload stores a ready object. RemoveManager destroys a component and forgets the entry, and
 * destroying the facade does this for each name left.
 */
namespace BrimLua.Framework;

/// <summary>The named managers, which are components of the script host's node, and the named commands.</summary>
public abstract class Facade : CBaseSmallObj
{
    private readonly OrderedDictionary<string, object> m_Managers = [];

    /// <summary>The manager of that name, which is added to the host's node when there is none.</summary>
    public T AddManager<T>(string name)
        where T : Component
    {
        // BLUA.inst has to be set when the name is new. A known name gives back its present
        // manager, and the cast throws if that is of another type.
        if (!m_Managers.TryGetValue(name, out var manager))
            m_Managers[name] = manager = BLUA.inst!.Node.Add<T>();

        return (T)manager;
    }

    public void AddManager(string name, object manager) => m_Managers.TryAdd(name, manager);

    public T? GetManager<T>(string name)
        where T : class => m_Managers.GetValueOrDefault(name) as T;

    public void RemoveManager(string name, bool bImmediate)
    {
        // An entry that is no Component is dropped from the map without being destroyed.
        if (m_Managers.GetValueOrDefault(name) is Component manager)
            GlobalFunc.DestroyAndGC(manager, allowAssets: false, deferred: !bImmediate, forceImmediate: false);

        m_Managers.Remove(name);
    }

    public void RegisterCommand(string name, Type command) => Controller.Instance.RegisterCommand(name, command);

    public void RemoveCommand(string name) => Controller.Instance.RemoveCommand(name);

    public bool HasCommand(string name) => Controller.Instance.HasCommand(name);

    public void RegisterMultiCommand(Type command, params string[] names) =>
        Array.ForEach(names, name => RegisterCommand(name, command));

    public void RemoveMultiCommand(params string[] names) => Array.ForEach(names, RemoveCommand);

    public void SendMessageCommand(string name, object? body = null) =>
        Controller.Instance.ExecuteCommand(new Message(name, body));

    protected override void OnDestroy()
    {
        // The keys are copied because RemoveManager changes the dictionary.
        foreach (string name in m_Managers.Keys.ToList())
            RemoveManager(name, bImmediate: false);
    }
}
