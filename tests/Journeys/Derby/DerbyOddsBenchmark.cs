using House.Derby;

namespace Journeys.Derby;

/// <summary>What share of the gold staked on the derby comes back, over many races and bets as the board allows.</summary>
public sealed class DerbyOddsBenchmark : Benchmark
{
    private const int Races = 100_000;
    private const int Players = 4;

    public override void Measure(Bench bench)
    {
        var random = new Random(1);
        double staked = 0, paid = 0;
        long pool = House.Derby.DerbyFeature.SeedPool;
        for (int race = 0; race < Races; race++)
        {
            var field = DerbyRules.DrawField(random);
            var finish = DerbyRules.DrawFinish(field, random);
            for (int player = 0; player < Players; player++)
            {
                // A player backs one to five bets of the board, each with a stake that the chip can show.
                long total = 0;
                foreach (var key in DerbyRules.BetKeys.OrderBy(_ => random.Next()).Take(1 + random.Next(5)))
                {
                    long stake = DerbyRules.StakeUnit * DerbyRules.Multipliers[random.Next(DerbyRules.Multipliers.Count)];
                    total += stake;
                    paid += DerbyRules.Payout(key, stake, field.Odds[key], finish);
                }

                staked += total;
                pool += Math.Max(1, total / 100);
                if (total < DerbyRules.TicketUnits * DerbyRules.StakeUnit)
                    continue;

                switch (DerbyRules.Judge(DerbyRules.DrawTicket(random), finish.Ranking))
                {
                    case TicketResult.Jackpot:
                        paid += pool;
                        pool = House.Derby.DerbyFeature.SeedPool;
                        break;
                    case TicketResult.Star:
                        paid += House.Derby.DerbyFeature.StarPrize;
                        break;
                }
            }
        }

        bench.Report("derby.rtp_pct", 100 * paid / staked, atMost: 95, atLeast: 85);
    }
}
