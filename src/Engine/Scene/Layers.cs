namespace Engine;

/// <summary>The 32 layers that nodes lie on. The game names them in an enumeration marked <see cref="LayerNamesAttribute"/>.</summary>
public static class Layers
{
    public const int Default = 0;

    public const int AllMask = ~0;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => World.Current.Types.FindLayer(name) ?? -1;

    /// <summary>The name of a layer, or the empty text.</summary>
    public static string NameOf(int layer) =>
        World.Current.Types.LayerNumbers.FirstOrDefault(entry => entry.Value == layer).Key ?? "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names) =>
        names.Select(Named).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | (1 << layer));

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
