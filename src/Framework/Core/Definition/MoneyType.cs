namespace Game.Project.Definition;

/// <summary>The codes of the two currencies.</summary>
public static class MoneyType
{
    public const string BONUS = "1";
    public const string GOLD = "2";
}
