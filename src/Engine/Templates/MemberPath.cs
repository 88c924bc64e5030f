using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A way from an object to one of its values, through records and lists: "_title", "_seats.0.Icon".</summary>
public sealed class MemberPath
{
    // A layout names the same few members on node after node; a path, once found, never changes.
    private static readonly ConditionalWeakTable<Type, ConcurrentDictionary<string, MemberPath?>> Known = [];

    private readonly Step[] _steps;

    private MemberPath(Step[] steps) => _steps = steps;

    /// <summary>The type of the value at the end of the path.</summary>
    public Type Type => _steps[^1].Type;

    /// <summary>The path that the text names from a type, or null.</summary>
    public static MemberPath? Find(Type owner, string path)
    {
        var known = Known.GetValue(owner, static _ => new());
        return known.TryGetValue(path, out var found) ? found : known.GetOrAdd(path, Search(owner, path));
    }

    private static MemberPath? Search(Type owner, string path)
    {
        var steps = new List<Step>();
        var type = owner;
        foreach (var name in path.Split('.'))
        {
            if (Member.ItemTypeOf(type) is { } itemType && int.TryParse(name, out var index) && index >= 0)
                steps.Add(new Step(null, index, itemType));
            else if (Member.Find(type, name) is { } member)
                steps.Add(new Step(member, 0, member.Type));
            else
                return null;

            type = steps[^1].Type;
        }

        return new MemberPath([.. steps]);
    }

    /// <summary>Stores a value, making the records and list items on the way as needed.</summary>
    public void Set(object owner, object? value) => Store(owner, 0, value);

    public override string ToString() => string.Join('.', _steps.Select(step => step.Member?.Name ?? $"{step.Index}"));

    private static object Make(Type type) =>
        Member.ItemTypeOf(type) is null ? Activator.CreateInstance(type, nonPublic: true)! : Lists.Make(type, []);

    // Returns the container, which is a new one when a list had to grow.
    private object Store(object container, int depth, object? value)
    {
        var (member, index, type) = _steps[depth];
        if (member is null && container is IList { Count: var count } items && count <= index)
            container = Lists.Make(items.GetType(), [.. items.Cast<object?>(), .. new object?[index + 1 - count]]);

        if (depth + 1 < _steps.Length)
        {
            var inner = member is null ? ((IList)container)[index] : member.Get(container);
            value = Store(inner ?? Make(type), depth + 1, value);
        }

        if (member is null)
            ((IList)container)[index] = value;
        else
            member.Set(container, value);
        return container;
    }

    private readonly record struct Step(Member? Member, int Index, Type Type);
}
