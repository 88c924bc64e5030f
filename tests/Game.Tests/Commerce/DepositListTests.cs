/*
 * Checks the arithmetic and selection behind the deposit screen: the total gold of a product, the
 * list of products on offer, and the banner picture for a given time.
 */
namespace Game.Tests.Commerce;

public sealed class DepositListTests : GameTest
{
    /// <summary>
    /// 3 plus 50 percent is 4.5 and gives 4, while 5 plus 50 percent is 7.5 and gives 8. The last
    /// case passes int.MaxValue, so the sum needs a long.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 4)]
    [InlineData(5, 50, 8)]
    [InlineData(2_000_000_000, 100, 4_000_000_000)]
    public void TheTotalRoundsHalvesToEven_AndDoesNotWrap(int gold, int percent, long total)
    {
        LoadTables(("goldprice_setup", $$"""{"1":{"id":1,"NTD":30,"gold":{{gold}} } }"""));

        Assert.Equal(total, new ProductInfo { product_id = 1, preferential_percent = percent }.TotalGold);
    }

    [Fact]
    public void EachPriceIsListedOnce_AndAnUnknownProductNotAtAll()
    {
        LoadTables();
        var products = ProductInfo.ReadList("""
            [{"id":2,"product_id":2},{"id":77,"product_id":3},{"id":1,"product_id":1},{"id":12,"product_id":2}]
            """);

        // Entries 2 and 12 share product 2 and only 12 is kept; 77 names a product missing from
        // the table and is logged.
        Assert.Equal([1, 12], ProductInfo.GetProductList(products).Select(product => product.id));
        Assert.Contains("id:77", Assert.Single(TakeErrors()).ToString());
    }

    [Theory]
    [InlineData(false, 0, "deposit_01")]
    [InlineData(true, 59, "deposit_03")]
    [InlineData(true, 60, "deposit_02")]
    public void ABannerRunsToTheEndOfItsLastMinute(bool hasDeposited, int seconds, string picture)
    {
        LoadTables();
        // The banner's final minute starts here: 59 seconds later it still shows, and at 60 the
        // next picture takes over.
        int lastMinute = (int)GameTime.instance.GetDateTime2TimeStamp(new DateTime(2030, 2, 28, 23, 59, 0));

        Assert.Equal(picture, DepositBanner.Choose(hasDeposited, lastMinute + seconds));
    }
}
