/*
 * Copies lists into arrays that share the items or hold their clones.
 */
namespace Game.Core;

/// <summary>Copies of lists.</summary>
public static class IListExtension
{
    public static T[] ToArray<T>(IList<T> list) => [.. list];

    /// <summary>
    /// A null item throws.
    /// </summary>
    public static T[] ToCloneArray<T>(this IList<T> list)
        where T : ICloneable => [.. list.Select(item => (T)item.Clone())];
}
