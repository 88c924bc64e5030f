/*
 * Routes messages by name using two maps: one from name to command type, one from view to the
 * names it listens for. ExecuteCommand creates the registered command and runs it, and turns to
 * the views if the name has no command. One lock guards both maps.
 */
namespace BrimLua.Framework;

/// <summary>Hands a message to the command of its name or, when there is none, to the views that listen for it.</summary>
public sealed class Controller
{
    private readonly Dictionary<string, Type> m_commandMap = [];
    private readonly OrderedDictionary<View, HashSet<string>> m_viewCmdMap = [];
    private readonly Lock m_syncRoot = new();

    public static Controller Instance => Device.Shared<Controller>();

    public void RegisterCommand(string name, Type command)
    {
        lock (m_syncRoot)
            m_commandMap[name] = command;
    }

    public void RemoveCommand(string name)
    {
        lock (m_syncRoot)
            m_commandMap.Remove(name);
    }

    public bool HasCommand(string name)
    {
        lock (m_syncRoot)
            return m_commandMap.ContainsKey(name);
    }

    public void RegisterViewCommand(View view, IEnumerable<string> names)
    {
        // Builds a new set from the old names and the added ones, so registering a name twice
        // leaves one entry.
        lock (m_syncRoot)
            m_viewCmdMap[view] = [.. m_viewCmdMap.GetValueOrDefault(view, []), .. names];
    }

    public void RemoveViewCommand(View view, IEnumerable<string> names)
    {
        lock (m_syncRoot)
        {
            // A view leaves the map together with its last name.
            if (m_viewCmdMap.TryGetValue(view, out var heard) && heard.RemoveWhere(names.Contains) > 0 && heard.Count == 0)
                m_viewCmdMap.Remove(view);
        }
    }

    public void ExecuteCommand(Message message)
    {
        Type? command;
        List<View> listeners;
        // Copies what is needed under the lock and calls handlers after it, so a handler can
        // register or remove entries without disturbing the walk.
        lock (m_syncRoot)
        {
            command = m_commandMap.GetValueOrDefault(message.Name);
            listeners = [.. m_viewCmdMap.Where(view => view.Value.Contains(message.Name)).Select(view => view.Key)];
        }

        if (command is null)
            listeners.ForEach(view => view.OnMessage(message));
        else
            (Activator.CreateInstance(command) as ControllerCommand)?.Execute(message);
    }
}
