using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A component's place in each hook list, counted from 1; 0 where it is absent.</summary>
[InlineArray(HookLists.Count)]
internal struct HookSlots
{
    private int _first;
}
