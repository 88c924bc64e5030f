namespace House.Players;

/// <summary>The sub-commands of <c>PlayerInfoClientCmd</c> that the house sends.</summary>
public enum PlayerInfoCommand : uint
{
    Update = 1,
    Money = 2,
    Record = 4,
    Login = 6,
    Credit = 8,
}
