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

        Assert.ThrowsAny<JsonException>(() => record.DecodeJsonData("""{"1":6,"9":4000000000}"""));
        Assert.Equal((5, 7, 0), (record.Spin, record.BestGold, record.FreeSpin));
    }
}
