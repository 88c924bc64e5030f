namespace Game.Form;

public sealed partial class NameAutoDesignTable
{
    /// <summary>A random first half joined to a random second half; empty if the table has no rows.</summary>
    public string GetSuggestNickname() => Rows.Count == 0 ? "" : Chance.Pick(Rows).arg1 + Chance.Pick(Rows).arg2;
}
