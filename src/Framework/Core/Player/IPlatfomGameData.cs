namespace Game.Project.Player;

/// <summary>The base of each game's data. All of them share one node; see <see cref="PlayerData"/>.</summary>
public class IPlatfomGameData : SingletonBase<IPlatfomGameData>;
