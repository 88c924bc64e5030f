namespace Game.Project.Player;

/// <summary>Free spins still to come, their bet, and what they have won so far.</summary>
public sealed class slot1_scatter_data
{
    public int bet;
    public int count;
    public long winMoney;
}
