namespace House.Mahjong;

/// <summary>The games that computer players are said to have played before the house opened.</summary>
public sealed partial class MahjongRecordsFeature
{
    private const int RoundsPerGame = 4;

    protected override void Start()
    {
        foreach (var computer in Get<ComputersFeature>().All.Where(one => Count(one, MahjongCounter.RoundsPlayed) == 0))
        {
            foreach (var (counter, count) in CareerOf(computer))
                Add(computer, counter, count);
        }
    }

    // The shares are about those of the computer players' real games, in which several seats can come out ahead.
    private static (MahjongCounter Counter, int Count)[] CareerOf(Player computer)
    {
        // A source of its own leaves the games' seed untouched.
        var traits = new Random(int.Parse(computer.Uid));
        var games = traits.Next(10, 30) + computer.Level * traits.Next(8, 25);
        var won = PercentOf(games, 32, 52);
        var drawn = PercentOf(games, 2, 8);
        var rounds = games * RoundsPerGame + traits.Next(games / 2);
        var roundsWon = PercentOf(rounds, 20, 29);
        return
        [
            (MahjongCounter.GamesWon, won),
            (MahjongCounter.GamesDrawn, drawn),
            (MahjongCounter.GamesLost, games - won - drawn),
            (MahjongCounter.RoundsPlayed, rounds),
            (MahjongCounter.RoundsWon, roundsWon),
            (MahjongCounter.RoundsSelfDrawn, PercentOf(roundsWon, 20, 32)),
            (MahjongCounter.RoundsDealtIn, PercentOf(rounds, 14, 22)),
        ];

        int PercentOf(int whole, int least, int most) => whole * traits.Next(least, most + 1) / 100;
    }
}
