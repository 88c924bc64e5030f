/*
 * Checks that scoring ids find their string rows across a gap: 49 reads row 1261 and 81 the very
 * next, 1262, while 22, 50 and 98 find none.
 */
namespace Game.Tests;

public sealed class ScoringTextTests : GameTest
{
    [Theory]
    [InlineData(49, "last pattern")]
    [InlineData(81, "first repeat")]
    [InlineData(22, "No string")]
    [InlineData(50, "No string")]
    [InlineData(98, "No string")]
    public void AScoringItemFindsItsTextAcrossTheGapInTheIds(uint id, string text)
    {
        LoadTables(("string_zh", """
            {"1261":{"id":"1261","type":"","msg":"last pattern"},"1262":{"id":"1262","type":"","msg":"first repeat"}}
            """));

        Assert.Equal(text, GameInfoData.GetCardTypePointString(id));
    }
}
