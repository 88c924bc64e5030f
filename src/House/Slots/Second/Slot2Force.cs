namespace House.Slots.Second;

/// <summary>
/// What a test wants the next spin to show: a reward case, a special case of an ordinary result, a joker, or a big win
/// of ordinary lines.
/// </summary>
public readonly record struct Slot2Force(Slot2Case Case, Slot2Special Special = Slot2Special.None, bool Joker = false,
    bool Big = false);
