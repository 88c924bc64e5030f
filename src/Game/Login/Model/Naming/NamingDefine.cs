namespace Game.Project.Player;

/// <summary>The widths of a name that the naming service takes.</summary>
public static class NamingDefine
{
    public const int MIN_NAME_WIDTH = 2;
    public const int MAX_NAME_WIDTH = 16;
}
