using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The live components that override each recurring hook, in the order in which they were enabled.</summary>
internal sealed class HookLists
{
    /// <summary>Start, fixed step, frame and late frame: neighbours in <see cref="Hook"/>.</summary>
    public const int Count = Hook.LateFrame - Hook.Start + 1;

    private readonly List<Component?>[] _lists = [[], [], [], []];

    // The holes that withdrawn components have left in each list since it was last closed up.
    private readonly int[] _holes = new int[Count];
    private readonly Dictionary<Type, Hook[]> _overridden = [];

    public void Enrol(Component component, bool started)
    {
        foreach (var hook in HooksOf(component.GetType()))
        {
            if (hook == Hook.Start && started)
                continue;

            var list = _lists[hook - Hook.Start];
            list.Add(component);
            component.Slots[hook - Hook.Start] = list.Count;
        }
    }

    public void Withdraw(Component component)
    {
        for (var list = 0; list < Count; list++)
            Withdraw(component, list);
    }

    /// <summary>Starts every component that is due, also those that the start hooks themselves enable.</summary>
    public void RunStarts()
    {
        var waiting = _lists[0];
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i] is not { } component)
                continue;

            Withdraw(component, 0);
            component.Run(Hook.Start);
        }

        waiting.Clear();
        _holes[0] = 0;
    }

    /// <summary>Runs one hook; a component enabled meanwhile waits for the next round.</summary>
    public void Run(Hook hook)
    {
        RunStarts();
        var list = _lists[hook - Hook.Start];
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Run(hook);

        if (_holes[hook - Hook.Start] == 0)
            return;

        _holes[hook - Hook.Start] = 0;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component)
                continue;

            list[kept++] = component;
            component.Slots[hook - Hook.Start] = kept;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    // Leaves a hole, since the list may be in the middle of a run.
    private void Withdraw(Component component, int list)
    {
        if (component.Slots[list] > 0)
        {
            _lists[list][component.Slots[list] - 1] = null;
            _holes[list]++;
        }

        component.Slots[list] = 0;
    }

    private Hook[] HooksOf(Type type) =>
        _overridden.TryGetValue(type, out var hooks) ? hooks : _overridden[type] = FindOverrides(type);

    private static Hook[] FindOverrides(Type type)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return Array.FindAll(
            [Hook.Start, Hook.FixedStep, Hook.Frame, Hook.LateFrame],
            hook => type.GetMethod($"On{hook}", Any, [])!.DeclaringType != typeof(Component));
    }
}
