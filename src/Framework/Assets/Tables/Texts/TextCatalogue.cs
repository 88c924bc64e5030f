namespace Game.Form;

/// <summary>The names and ids of the texts that this build knows. It needs no loaded table.</summary>
public static partial class TextCatalogue
{
    private static readonly Dictionary<string, int> IdByName =
        Entries().ToDictionary(text => text.Name, text => text.Id);

    private static readonly Dictionary<int, bool> SystemById =
        Entries().ToDictionary(text => text.Id, text => text.IsSystem);

    /// <summary>Finds a text by its name, or by its id in decimal.</summary>
    public static bool TryFind(string nameOrId, out int id) =>
        IdByName.TryGetValue(nameOrId, out id) || (int.TryParse(nameOrId, out id) && SystemById.ContainsKey(id));

    /// <summary>Whether the text is built into the app.</summary>
    public static bool IsSystem(int id) => SystemById.GetValueOrDefault(id);

    private static partial (string Name, int Id, bool IsSystem)[] Entries();
}
