namespace House.Slots.First;

/// <summary>
/// A symbol of the first game. Three or more in a line, from the left, win its case: a line symbol pays its multiple
/// of the bet per line, the free-spin symbol its number of spins, five jackpot symbols the pool.
/// </summary>
public sealed record Slot1Symbol(int Id, bool IsWild, Slot1Case Case, int Pay3, int Pay4, int Pay5)
{
    public int Pay(int run) => run switch
    {
        3 => Pay3,
        4 => Pay4,
        5 => Pay5,
        _ => 0,
    };

    /// <summary>A symbol that wins something else than money: a bonus game or free spins.</summary>
    public bool IsFeature => Case is Slot1Case.Poke or Slot1Case.Mora or Slot1Case.FreeSpins;
}
