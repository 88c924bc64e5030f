namespace Game.Core;

/// <summary>One buffer of trace records, joined by commas, and the preference that keeps it across runs.</summary>
internal sealed class PPData(string key)
{
    public string data
    {
        get;
        set
        {
            field = value;
            isDirty = true;
        }
    } = Preferences.GetText(key) ?? "";

    public bool isDirty { get; private set; }

    public bool IsEmpty => data.Length == 0;

    /// <summary>Writes the buffer to its preference if it has changed, and says whether it had.</summary>
    public bool Store()
    {
        if (!isDirty)
            return false;

        Preferences.SetText(key, data);
        isDirty = false;
        return true;
    }
}
