namespace Game.Core;

/// <summary>Which objects depend on which: each object's dependents, without repeats, in the order they were noted.</summary>
public sealed class ObjectsDependency
{
    // Nothing is ever removed, so the map keeps the order in which the objects came.
    private readonly Dictionary<object, List<object>> _dependencies = [];

    public void AddDependency(object obj, object dependent)
    {
        if (!_dependencies.TryGetValue(obj, out var dependents))
            _dependencies[obj] = dependents = [];
        if (!dependents.Contains(dependent))
            dependents.Add(dependent);
    }

    public IEnumerable<KeyValuePair<object, List<object>>> GetDependencyEnumerator() => _dependencies.Select(entry => entry);
}
