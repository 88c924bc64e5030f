/*
 * Covers how the player's derby record takes in the server's JSON, where numbered keys stand for
 * its fields. Successive calls to one record add up, so a later message may carry only what
 * changed.
 */
namespace Game.Tests.Derby;

public sealed class DerbyStatisticsTests : GameTest
{
    [Fact]
    public void ARecordMergesItsKeysAndAnEmptyListChangesNothing()
    {
        var record = new DerbyStatisticsData();

        // Keys that are absent leave their fields alone: the last message changes the wins from 3
        // to 4 and keeps the 12 rounds.
        record.DecodeJsonData("""{"1": 12, "2": 3, "3": 45000, "6": 1}""");
        record.DecodeJsonData("[]");
        record.DecodeJsonData("""{"2": 4}""");

        Assert.Equal((12, 4, 45000, 0, 0, 1, 0, 0),
            (record.Round, record.Win, record.BestGold, record.Jp, record.Star, record.GodHorse, record.DoubleOdds, record.DoubleLine));
    }

    [Fact]
    public void AnUnreadableRecordMergesNothing()
    {
        var record = new DerbyStatisticsData();
        record.DecodeJsonData("""{"1": 2}""");

        // The pair "1": 9 is whole before the text breaks off, yet the round must stay 2, so
        // nothing may be written until all the text has been read.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => record.DecodeJsonData("""{"1": 9, "2": """));

        Assert.Equal((2, 0), (record.Round, record.Win));
    }

    [Fact]
    public void ThePlayersStatisticsMakeTheirDerbyRecordOnFirstUse()
    {
        var statistics = new Statistics();

        // Nothing creates the record beforehand; both reads of the property must give the same
        // instance, or the 2 would be lost.
        statistics.DerbyStatistics.DecodeJsonData("""{"5": 2}""");

        Assert.Equal(2, statistics.DerbyStatistics.Star);
    }
}
