/*
 * Checks how item replies from the server change the backpack, the recipes and the other holdings.
 * The constructor signs in and pushes a starting list of three stacks with a capacity of 3; each
 * test then pushes replies and compares the Stacks text, the recorded events and the logged
 * errors. Errors that a test expects are fetched with TakeErrors.
 */
using Wire;

namespace Game.Tests.Commerce;

public sealed class ItemMessageTests : OnlineTest
{
    private const uint Shard = 201;
    private const uint Box = 401;

    private readonly List<BackpackEvent> _events = [];

    public ItemMessageTests()
    {
        SignIn();
        Push(ClientCalls.ReplyItemList(0, 3, """{"201":6,"401":1,"601":1}"""));
        // Listening starts after the first list was pushed, so _events holds only what the test
        // itself causes. The loop covers a range of enum values and depends on their order.
        for (var type = BackpackEventType.ReplyItemList; type <= BackpackEventType.RecipeListFailed; type++)
            Backpack.Event.AddListener(type, _events.Add);
    }

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    /// <summary>
    /// Gives the backpack as text in default order, such as 201x6 401x1 601x1.
    /// </summary>
    private static string Stacks => string.Join(
        " ", Backpack.GetSortedList(BackpackData.ItemListOrderType.DEFAULT).Select(
            stack => $"{stack.Id}x{stack.Amount}"));

    [Fact]
    public void EachKindOfItemGoesToItsOwnHolder()
    {
        var gold = PlayerData.Instance.Info.Gold;
        var stamps = ItemManager.GetItemAmount(5002);
        Assert.True(Backpack.IsSpaceEnough);

        // The first array is the used item and its change, the second what came out of it. The
        // last box is used up, so its stack disappears.
        Push(ClientCalls.ReplyItemUse(0, "[401,-1]", "[[2,500],[5002,2],[201,4],[202,1],[203,1]]"));

        Assert.Equal("201x10 202x1 203x1 601x1", Stacks);
        // The 500 gold in the reply is not added to the balance here, while the 2 stamps are.
        Assert.Equal((gold, stamps + 2), (ItemManager.GetItemAmount(2), ItemManager.GetItemAmount(5002)));
        // Four stacks are too many for a capacity of 3; the three at the start were not.
        Assert.False(Backpack.IsSpaceEnough);
        Assert.False(ItemManager.IsEnoughToDeleteItem(Box, 0));
    }

    [Fact]
    public void ATicketYieldsNoItems_AndStaysWhenItCannotBeUsedNow()
    {
        Push(ClientCalls.ReplyItemUse(ItemResultCode.NotUsableNow, "[601,1]", ""));
        Assert.Equal("201x6 401x1 601x1", Stacks);

        // The reply lists contents, but using a ticket adds none of them: the shards stay at 6 and
        // the ticket goes.
        Push(ClientCalls.ReplyItemUse(0, "[601,1]", "[[201,4]]"));
        Assert.Equal("201x6 401x1", Stacks);
    }

    [Fact]
    public void UnknownItemsAndRecipesAreSkipped()
    {
        const string Knot = """{"end_timestamp":1,"item_id":301,"item_amount":1,"material":[[202,3]]}""";

        Push(ClientCalls.ReplyItemUse(0, "[401,-1]", "[[0,1],[77777,1],[201,1]]"));
        // Recipe 77777 is unknown and recipe 2 needs the unknown item 0, so recipe 1 is left. With
        // the two unknown items above, that makes four errors.
        Push(ClientCalls.ReplyItemCompositeList(0, $$"""{"1":{{Knot}},"77777":{{Knot}},"2":{{Knot.Replace("202", "0")}}}"""));

        Assert.Equal("201x7 601x1", Stacks);
        Assert.Equal([1u], PlayerData.Instance.CompositeData.GetList().Select(recipe => recipe.ID));
        // The recipe list is announced with the ReplyItemList event too.
        Assert.Equal(
            [BackpackEventType.ReplyItemUse, BackpackEventType.ReplyItemList],
            _events.Select(raised => raised.EventType));
        Assert.Equal(4, TakeErrors().Count);
    }

    [Fact]
    public void AnUnknownItemStillGivesItsContents()
    {
        Push(ClientCalls.ReplyItemUse(0, "[77777,-1]", "[[201,1]]"));

        Assert.Equal(("201x7 401x1 601x1", ItemResultCode.Success), (Stacks, Assert.Single(_events).Code));
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void AnUnreadableReplyChangesNothing_AndIsReportedAsAFailure()
    {
        // The key x is not an item id. The valid 201 beside it and the new capacity must not be
        // applied either, so a reply takes effect as a whole or not at all.
        Push(ClientCalls.ReplyItemList(0, 9, """{"201":1,"x":2}"""));
        Push(ClientCalls.ReplyItemSell(0, "[201,-1]", "[2]"));
        Push(ClientCalls.ReplyItemUse(0, "[401,-1]", "[[201,1],"));
        Push(ClientCalls.ReplyItemComposite(0, "[[201,-1]]", "{"));
        Push(ClientCalls.ReplyItemCompositeList(0, "[1]"));

        Assert.Equal(("201x6 401x1 601x1", 3u), (Stacks, Backpack.Capacity));
        // Five replies fail and five errors are logged, but four events are raised.
        Assert.Equal(Enumerable.Repeat(ItemResultCode.Unreadable, 4), _events.Select(raised => raised.Code));
        Assert.Equal(5, TakeErrors().Count);
    }

    [Fact]
    public void SellingMoreThanIsHeldLeavesTheStack()
    {
        Push(ClientCalls.ReplyItemSell(0, "[201,-7]", "[2,1400]"));

        Assert.Equal(6u, Backpack.GetItemAmount(Shard));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void TheSellingTabIsSortedByPriceAndThenById()
    {
        Push(ClientCalls.ReplyItemList(0, 9, """{"208":1,"401":1,"203":1,"207":1}"""));

        var sorted = Backpack.GetSortedList(BackpackData.ItemListOrderType.SELL_ITEM, Backpack.GetSaleableItemList());

        // 401 is missing because it cannot be sold. 207 stands before 203 on account of its price,
        // since by id it would come later.
        Assert.Equal([207u, 203u, 208u], sorted.Select(stack => stack.Id));
    }
}
