namespace Game.Project.Player;

/// <summary>A spin ticket in use: its item, bet, lines and the spins left.</summary>
public sealed class ticket_data
{
    public int itemId;
    public int bet;
    public int betLine;
    public int spinTimes;
    public long winMoney;

    public ItemDetail? ItemDetail => ItemManager.CreateItemDetail((uint)itemId, 1);
}
