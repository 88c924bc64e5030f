namespace Game.Project.Definition;

/// <summary>How well off a player is; see <see cref="GameFunc.GetMoneyStep"/>.</summary>
public static class MoneyStep
{
    public const string LOW = "1";
    public const string PETITE = "2";
    public const string MIDDLE = "3";
    public const string HIGH = "4";
}
