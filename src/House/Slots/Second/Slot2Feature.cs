using House.Deeds;

namespace House.Slots.Second;

/// <summary>The second slot game, Fruit Stall: three reels, eight lines, win-alls, the joker and two jackpots.</summary>
public sealed class Slot2Feature : ForcedSlotGameFeature<Slot2Force>
{
    // The second argument of a spin is the number of lines times ten, plus one for a quick spin.
    private const int LinesFactor = 10;

    private Slot2Rules? _rules;

    public override Platform Platform => Platform.Slot2;

    public Slot2Rules Rules => _rules ??= Slot2Rules.From(Tables);

    protected override string ForceCommand => "slot2case";

    protected override int LinesOf(uint asked) => asked % LinesFactor <= 1 ? (int)(asked / LinesFactor) : 0;

    protected override void DescribeBets(Player player, JsonObject reply) => reply["all_bet_list"] = Numbers(Bets);

    protected override int[] JackpotCases { get; } = [(int)Slot2Case.Jackpot1, (int)Slot2Case.Jackpot2];

    // The win-alls that the client's statistics count, under their keys there.
    private static readonly Dictionary<Slot2Special, int> SpecialCounters = new()
    {
        [Slot2Special.Red7] = 7,
        [Slot2Special.Bar3] = 8,
        [Slot2Special.Bar2] = 9,
        [Slot2Special.Bar1] = 10,
        [Slot2Special.AnyBar] = 11,
        [Slot2Special.WaterMelon] = 12,
        [Slot2Special.Grape] = 13,
        [Slot2Special.Mango] = 14,
        [Slot2Special.Orange] = 15,
        [Slot2Special.Cherry] = 16,
        [Slot2Special.Fruit] = 17,
    };

    protected override IEnumerable<int> CountersOf(SlotDeal deal) =>
        deal.Pattern["sp_case"]?.GetValue<int>() is { } special && SpecialCounters.TryGetValue((Slot2Special)special, out var counter)
            ? [counter]
            : [];

    protected override (Deed GoldWon, Deed Bet) Deeds => (Deed.Slot2GoldWon, Deed.Slot2Bet);

    protected override IEnumerable<Deed> FeatsOf(SlotDeal deal) =>
        deal.Pattern["sp_case"]?.GetValue<int>() == (int)Slot2Special.Fruit ? [Deed.Slot2FruitWin] : [];

    protected override string JackpotNews(string winner, int jackpot, long money, int machine) =>
        $"{winner} won the {(jackpot == 1 ? "Crown" : "Star")} Jackpot of {money.ToString("N0", CultureInfo.InvariantCulture)} at Fruit Stall machine {machine}!";

    protected override SlotDeal Deal(int bet, int lines, Slot2Force? forced) => Rules.Deal(Random, bet, lines, Pools, forced);

    // A reward case by number, "sN" a special case N of an ordinary result, "joker" a win with the joker, "big" a big
    // win of ordinary lines.
    protected override Slot2Force ParseForce(string word) => word switch
    {
        "big" => new Slot2Force(Slot2Case.Normal, Big: true),
        "joker" => new Slot2Force(Slot2Case.Normal, Joker: true),
        ['s', .. var special] when int.TryParse(special, CultureInfo.InvariantCulture, out var number)
            && number > 0 && Enum.IsDefined((Slot2Special)number) => new Slot2Force(Slot2Case.Normal, (Slot2Special)number),
        _ when int.TryParse(word, CultureInfo.InvariantCulture, out var rewardCase) && Enum.IsDefined((Slot2Case)rewardCase)
            => new Slot2Force((Slot2Case)rewardCase),
        _ => throw new BadCommandException(),
    };
}
