/*
 * Routes messages by name through two tables guarded by one lock: command types by name, and the
 * set of names each view listens for. ExecuteCommand looks in both, but a registered command takes
 * the message alone and the views hear it only when there is none. Handlers run after the lock is
 * released.
 */
namespace BrimLua.Framework;

/// <summary>Hands a message to the command of its name or, when there is none, to the views that listen for it.</summary>
public sealed class Controller
{
    private readonly Dictionary<string, Type> _commands = [];
    private readonly OrderedDictionary<View, HashSet<string>> _views = [];
    private readonly Lock _gate = new();

    public static Controller Instance => Device.Shared<Controller>();

    public void RegisterCommand(string name, Type command)
    {
        lock (_gate)
            _commands[name] = command;
    }

    public void RemoveCommand(string name)
    {
        lock (_gate)
            _commands.Remove(name);
    }

    public bool HasCommand(string name)
    {
        lock (_gate)
            return _commands.ContainsKey(name);
    }

    public void RegisterViewCommand(View view, IEnumerable<string> names)
    {
        // Builds a new set from the old names and the new ones, so repeated registration adds to a
        // view's names and duplicates collapse.
        lock (_gate)
            _views[view] = [.. _views.GetValueOrDefault(view, []), .. names];
    }

    public void RemoveViewCommand(View view, IEnumerable<string> names)
    {
        lock (_gate)
        {
            if (_views.TryGetValue(view, out var heard) && heard.RemoveWhere(names.Contains) > 0 && heard.Count == 0)
                _views.Remove(view);
        }
    }

    public void ExecuteCommand(Message message)
    {
        Type? command;
        List<View> listeners;
        lock (_gate)
        {
            command = _commands.GetValueOrDefault(message.Name);
            // A copy, so that a listener may register or remove views from OnMessage without
            // disturbing the loop below. A view removed after this point still gets the current
            // message.
            listeners = [.. _views.Where(view => view.Value.Contains(message.Name)).Select(view => view.Key)];
        }

        if (command is null)
            listeners.ForEach(view => view.OnMessage(message));
        else
            (Activator.CreateInstance(command) as ControllerCommand)?.Execute(message);
    }
}
