namespace Game.Form;

public sealed partial class NameAutoDesignTable
{
    [NonSerialized] private List<string> _firstNameList = [];
    [NonSerialized] private List<string> _secondNameList = [];
    [NonSerialized] private bool _inited;

    /// <summary>Gathers the two halves of a nickname from the rows.</summary>
    public void init()
    {
        _firstNameList = [.. Rows.Select(row => row.arg1)];
        _secondNameList = [.. Rows.Select(row => row.arg2)];
        _inited = true;
    }

    /// <summary>A random first half joined to a random second half; empty if the table has no rows.</summary>
    public string GetSuggestNickname()
    {
        if (!_inited)
            init();

        return _firstNameList.Count == 0 ? "" : Chance.Pick(_firstNameList) + Chance.Pick(_secondNameList);
    }
}
