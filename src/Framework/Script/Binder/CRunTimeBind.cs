/*
 * Files links in one list per trigger flag, in the order they were added.
 */
namespace BrimLua.LuaBinder;

/// <summary>The run-time links of one object, by trigger.</summary>
public sealed class CRunTimeBind
{
    public Dictionary<int, List<RRunTimeBind>> FBindMap { get; } = [];

    public static CRunTimeBind Create() => new();

    public bool AddLuaBind(int flag, RRunTimeBind link)
    {
        if (!FBindMap.TryGetValue(flag, out var list))
            FBindMap[flag] = list = [];

        // CallArgs compare by reference, so equal arguments in a different array make a new link.
        if (list.Contains(link))
            return false;

        list.Add(link);
        return true;
    }

    /// <summary>
    /// Gives the live list, or null; flags match whole, so 3 does not find links filed under 1.
    /// </summary>
    public List<RRunTimeBind>? FindBind(int flag) => FBindMap.GetValueOrDefault(flag);

    public void Clear()
    {
        foreach (var list in FBindMap.Values)
            list.Clear();

        FBindMap.Clear();
    }
}
