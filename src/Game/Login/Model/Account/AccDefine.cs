namespace Game.Project.Player;

/// <summary>The lengths of account numbers and transfer codes.</summary>
public static class AccDefine
{
    public const int MIN_ACC_WIDTH = 9;
    public const int MAX_ACC_WIDTH = 16;
    public const int MIN_CODE_WIDTH = 16;
    public const int MAX_CODE_WIDTH = 16;
}
