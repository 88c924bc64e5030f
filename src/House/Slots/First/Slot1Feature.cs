using House.Deeds;

namespace House.Slots.First;

/// <summary>The first slot game, Jade Reels: five reels, fifteen lines, two bonus games and free spins.</summary>
public sealed class Slot1Feature : ForcedSlotGameFeature<Slot1Force>
{
    private Slot1Rules? _rules;

    public override Platform Platform => Platform.Slot1;

    public Slot1Rules Rules => _rules ??= Slot1Rules.From(Tables);

    protected override string ForceCommand => "slot1case";

    protected override SlotDeal Deal(int bet, int lines, Slot1Force? forced) => Rules.Deal(Random, bet, lines, Pools, forced);

    protected override int[] JackpotCases { get; } = [(int)Slot1Case.Jackpot1, (int)Slot1Case.Jackpot2];

    // The first bonus game, the second, and the free spins, as the client's statistics number them.
    protected override IEnumerable<int> CountersOf(SlotDeal deal) => (Slot1Case)deal.Case switch
    {
        Slot1Case.Poke => [7],
        Slot1Case.Mora => [8],
        Slot1Case.FreeSpins => [9],
        _ => [],
    };

    protected override (Deed GoldWon, Deed Bet) Deeds => (Deed.Slot1GoldWon, Deed.Slot1Bet);

    protected override IEnumerable<Deed> FeatsOf(SlotDeal deal) =>
        (Slot1Case)deal.Case is Slot1Case.Poke or Slot1Case.Mora ? [Deed.Slot1BonusGame] : [];

    protected override string JackpotNews(string winner, int jackpot, long money, int machine) =>
        $"{winner} won the {(jackpot == 1 ? "Jade" : "Gold")} Jackpot of {money.ToString("N0", CultureInfo.InvariantCulture)} at Jade Reels machine {machine}!";

    // "big" asks for ordinary lines that pay a big win.
    protected override Slot1Force ParseForce(string word) => word == "big"
        ? new Slot1Force(Slot1Case.Lines, Big: true)
        : int.TryParse(word, out var rewardCase) && Enum.IsDefined((Slot1Case)rewardCase)
            ? new Slot1Force((Slot1Case)rewardCase)
            : throw new BadCommandException();
}
