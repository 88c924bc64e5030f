namespace House.Players;

/// <summary>
/// The standing roster of computer players, who fill tables, lists and rankings. They are ordinary players who never
/// connect: they hold gold, gain experience, and what is sent to them goes nowhere.
/// </summary>
public sealed class ComputersFeature : Feature
{
    private const int FirstUid = 900_000_001;
    private const int HighestLevel = 40;
    private const int Outfits = 8;
    private const int LevelsPerVipRank = 10;
    private const long GoldPerLevel = 40_000;

    // Append only: a name's position is its player's number.
    private static readonly string[] Names =
    [
        "AuntieMei", "UncleBao", "LuckyLin", "EastWind", "JadeFox", "OolongTed", "RedDragon", "PongPong",
        "MissPeony", "OldChen", "BambooJo", "Dumpling", "NightOwl", "KongKing", "LotusLi", "TileTiger",
        "Mooncake", "SlyCrane", "GrannyWu", "PlumRain", "BobaBelle", "NineGates", "KoiKeeper", "SirSesame",
        "Firefly88", "QuietPine", "MangoMina", "DiceDan", "小籠包", "阿福", "自摸王", "春風",
        "LycheeLou", "TeaMaster", "GingerKai", "SilkRoad", "PaperKite", "WontonWes", "招財貓", "月下聽牌",
    ];

    private List<Player>? _roster;

    /// <summary>Read once the roster is complete, as the computers' rounds ask for it again and again.</summary>
    public IReadOnlyList<Player> All => _roster ?? Players.Query($"SELECT id FROM players WHERE account IS NULL ORDER BY id");

    /// <summary>Draws up to <paramref name="count"/> different computer players from those that suit.</summary>
    public List<Player> Pick(int count, Func<Player, bool>? suits = null)
    {
        var candidates = All.Where(suits ?? (_ => true)).ToArray();
        Random.Shuffle(candidates);
        return [.. candidates.Take(count)];
    }

    /// <summary>Stakes a computer player who holds less than a game needs.</summary>
    public void TopUp(Player computer, long atLeast)
    {
        if (!computer.IsComputer)
            throw new ArgumentException("Only computer players are staked by the house.", nameof(computer));

        if (computer.Gold < atLeast)
            Wallet.Give(computer, atLeast - computer.Gold, MoneyReason.Grant);
    }

    protected override void Start()
    {
        for (var position = All.Count; position < Names.Length; position++)
            Enrol(position);

        _roster = [.. All];
    }

    private void Enrol(int position)
    {
        // A source of its own makes the roster the same in every house and leaves the games' seed untouched.
        var traits = new Random(unchecked(position * position * FirstUid));
        var name = Players.FindByNickname(Names[position]) == null ? Names[position] : $"Guest{position}";
        var computer = Players.Create((FirstUid + position).ToString(), account: null, name);
        var roles = Tables.RoleZh.Select(role => role.Id).DefaultIfEmpty(computer.RoleId).ToList();
        var level = traits.Next(2, HighestLevel + 1);
        computer.Experience = Get<LevelsFeature>().ExperienceAt(level);
        computer.RoleId = roles[position % roles.Count];
        computer.Outfit = traits.Next(1, Outfits + 1);
        computer.VipRank = level / LevelsPerVipRank;
        TopUp(computer, WalletFeature.StartingGold + level * traits.NextInt64(GoldPerLevel));
    }
}
