namespace Game.Project.Player;

/// <summary>The player's own companion, as the framework's popups show it: the roles' holder provides it.</summary>
public interface IPlayerCompanion
{
    int CharNo { get; }

    int ClothNo { get; }
}
