namespace Game.Project.Player;

/// <summary>The first argument of the title requests and of their replies.</summary>
public static class TitleProtocol
{
    public const uint List = 1;
    public const uint ListReply = 2;

    /// <summary>Wears a title; with the id 0, takes the worn one off.</summary>
    public const uint Change = 3;
    public const uint ChangeReply = 4;
}
