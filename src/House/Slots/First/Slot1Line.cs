namespace House.Slots.First;

/// <summary>What one line of a spin won: its case, how many cells from the left, and its multiple of the bet.</summary>
public readonly record struct Slot1Line(Slot1Case Case, int Run, int Multiple)
{
    public static readonly Slot1Line Lost = new(Slot1Case.Nothing, 0, 0);

    public bool Won => Run > 0;
}
