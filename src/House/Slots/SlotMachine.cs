namespace House.Slots;

/// <summary>A numbered cabinet of a slot game: who sits at it or keeps it, and what it has paid out.</summary>
public sealed class SlotMachine(int number, int awardRate)
{
    public int Number { get; } = number;

    /// <summary>The player seated or keeping it; a computer player when <see cref="IsComputers"/>.</summary>
    public Player? Holder { get; private set; }

    public MachineState State { get; private set; } = MachineState.Empty;

    /// <summary>Until when a kept machine waits for its holder.</summary>
    public DateTimeOffset KeptUntil { get; private set; }

    /// <summary>Read once when the holder sits down: the computers' rounds ask it of every machine.</summary>
    public bool IsComputers { get; private set; }

    /// <summary>The share of its stakes that the machine has paid back, in percent.</summary>
    public int AwardRate { get; set; } = awardRate;

    public int Jackpot1Wins { get; set; }

    public int Jackpot2Wins { get; set; }

    public int BonusWins { get; set; }

    public bool IsFreeFor(Player player) => State == MachineState.Empty || Holder == player;

    public void Seat(Player player)
    {
        Holder = player;
        IsComputers = player.IsComputer;
        State = MachineState.Playing;
    }

    public void Keep(DateTimeOffset until)
    {
        State = MachineState.Kept;
        KeptUntil = until;
    }

    public void Free()
    {
        Holder = null;
        IsComputers = false;
        State = MachineState.Empty;
    }

    public JsonObject Describe() => new()
    {
        ["bonus_cnt"] = BonusWins,
        ["award_rate"] = AwardRate,
        ["user_name"] = Holder?.Nickname ?? "",
        ["jp1_cnt"] = Jackpot1Wins,
        ["jp2_cnt"] = Jackpot2Wins,
        ["status"] = (int)State,
    };
}
