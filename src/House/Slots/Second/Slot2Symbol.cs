namespace House.Slots.Second;

/// <summary>
/// A symbol of the second game. A line symbol pays <see cref="Pay3"/> for three on a played line; a fruit of the stall
/// pays <see cref="Pay3"/> for three anywhere and <see cref="Pay4"/> for four or more; the crown and the star win a
/// jackpot with three on a line.
/// </summary>
public sealed record Slot2Symbol(int Id, Slot2Case Case, int Pay3, int Pay4)
{
    public bool IsStallFruit => Case is Slot2Case.GetStrawberry or Slot2Case.GetPeach or Slot2Case.GetPineapple;

    public bool IsJackpot => Case is Slot2Case.Jackpot1 or Slot2Case.Jackpot2;
}
