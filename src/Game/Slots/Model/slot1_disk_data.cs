namespace Game.Gui.Panel;

/// <summary>
/// One spin's result in the first game: its reward case, the main line (from 1), per line the matching cells and the
/// win, the symbol of each cell row by row, and the total win. The reward-case constants come from the wire's list.
/// </summary>
public sealed partial class slot1_disk_data
{
    public int rewardCase;
    public int mainLine;
    public List<int> line = [];

    /// <summary>For cases 10 and 11 the main line's entry is the bonus game's amount, for 20 the free spins won.</summary>
    public List<int> lineReward = [];

    /// <summary>The main line's entry of <see cref="lineReward"/>; 0 when there is no main line.</summary>
    public int MainLineReward => mainLine >= 1 && mainLine <= lineReward.Count ? lineReward[mainLine - 1] : 0;

    /// <summary>Cell = 5 × row + reel.</summary>
    public List<int> disk = [];
    public long winMoney;
}
