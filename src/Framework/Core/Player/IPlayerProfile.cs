namespace Game.Project.Player;

/// <summary>What the framework reads of the signed-in player's profile: the profile feature's holder provides it.</summary>
public interface IPlayerProfile
{
    string Nickname { get; }

    double Gold { get; }

    double Bonus { get; }
}
