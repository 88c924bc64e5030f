namespace Game.Form;

/// <summary>The texts that the player sees, by <see cref="TextId"/>. A missing text reads "? id=" and its id.</summary>
public static class DefString
{
    private const string Missing = "? id=";

    public static string Confirm => GetSystemString(TextId.Confirm);

    public static string Cancel => GetSystemString(TextId.Cancel);

    public static string Close => GetSystemString(TextId.Close);

    public static string ToBeContinue => GetSystemString(TextId.ToBeContinue);

    public static string Back => GetSystemString(TextId.Back);

    public static string GetString(int id) => StringZhDesignTableMgr.Instance.GetStringZhData(id)?.msg ?? Missing + id;

    /// <summary>One of the built-in texts, which are there before anything is downloaded.</summary>
    public static string GetSystemString(int id) =>
        StringZhDesignTableMgr.Instance.GetPreloadStringZhData(id)?.msg ?? Missing + id;

    /// <summary>Any text, built in or not, with its placeholders filled.</summary>
    public static string Format(int id, params object?[] args) => string.Format(Get(id), args);

    /// <summary>A text by its name or its id in decimal, as layouts and scripts give it.</summary>
    public static string GetNamed(string nameOrId)
    {
        if (TextCatalogue.TryFind(nameOrId, out int id) || int.TryParse(nameOrId, out id))
            return Get(id);

        Journal.Error($"There is no text '{nameOrId}'.");
        return Missing + nameOrId;
    }

    private static string Get(int id) => TextCatalogue.IsSystem(id) ? GetSystemString(id) : GetString(id);
}
