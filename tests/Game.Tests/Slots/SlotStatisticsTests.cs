/*
 * Checks how the slot statistics records decode JSON objects whose keys are counter numbers.
 * Successive texts merge into one record, and the same number can mean a different counter in each
 * game.
 */
using System.Text.Json;

namespace Game.Tests.Slots;

public sealed class SlotStatisticsTests
{
    [Fact]
    public void TextsAreMergedWholeOrNotAtAll()
    {
        var record = new Statistics().Slot1Statistics;
        foreach (string text in new[] { """{"1":5}""", "[]", """{"2":7}""" })
            record.DecodeJsonData(text);

        // 4000000000 exceeds int.MaxValue (2147483647). Spin stays 5 although the valid "1":6
        // stands before the bad value.
        Assert.ThrowsAny<JsonException>(() => record.DecodeJsonData("""{"1":6,"9":4000000000}"""));
        Assert.Equal((5, 7, 0), (record.Spin, record.BestGold, record.FreeSpin));
    }

    [Fact]
    public void BothGamesShareTheirFirstSixCountersAndKeepTheRestApart()
    {
        // Key 7 is Bonus1 in the first game but Red7 in the second; 9 is FreeSpin or Bar2.
        const string sent = """{"1":3,"6":900,"7":2,"9":1,"17":4}""";
        var (first, second) = (new Statistics().Slot1Statistics, new Statistics().Slot2Statistics);
        first.DecodeJsonData(sent);
        second.DecodeJsonData(sent);

        Assert.Equal((3, 900, 2, 1), (first.Spin, first.Jp2BestGold, first.Bonus1, first.FreeSpin));
        Assert.Equal((3, 900, 2, 1, 4), (second.Spin, second.Jp2BestGold, second.Red7, second.Bar2, second.Fruit));
    }
}
