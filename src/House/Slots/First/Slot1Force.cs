namespace House.Slots.First;

/// <summary>A case that a test wants the next spin to show; <see cref="Big"/> asks for a big win of ordinary lines.</summary>
public readonly record struct Slot1Force(Slot1Case Case, bool Big = false);
