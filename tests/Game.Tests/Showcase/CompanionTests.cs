/*
 * Plays the companion feature from client call to stored result: unlocking outfits with stamps,
 * choosing them, buying stamps, the download reward and rentals. Tests either send requests with
 * RpcSender or ServerRpc and let them run with Settle, or Push a server message straight to the
 * client. State then turns the client's Store into one line of text, while OnHouse reads the
 * player on the server's side, so that both can be compared.
 */
using Wire;

namespace Game.Tests.Showcase;

public sealed class CompanionTests : OnlineTest
{
    /// <summary>
    /// Constants, so that the rows of a theory can use them.
    /// </summary>
    private const int Cat = 1;
    private const int Panda = 5;

    private readonly List<RoleEvent> _events = [];

    public CompanionTests()
    {
        // Signing in comes before the listeners are added, so its own events are not recorded.
        SignIn();
        for (int type = RoleEventType.StampsRefreshed; type <= RoleEventType.DownloadReward; type++)
            Store.Event.AddListener(type, _events.Add);
    }

    private static RoleData Store => PlayerData.Instance.Role;

    /// <summary>
    /// Read from the house and not from the client's copy, so it shows what was really booked.
    /// </summary>
    private long Gold => OnHouse((_, player) => player.Gold);

    [Fact]
    public void ANewPlayerHasTheFirstCompanionInItsFirstOutfit()
    {
        Assert.Equal("1/1 owns 1:[1] stamps 1:0/1", State());
        Assert.Equal("MM_half_first_1", GameFunc.GetNowMMAtlasName());
        Assert.True(Store.IsDownloadAllRemindShow());
    }

    [Fact]
    public void StampsUnlockACompanionAndItsOutfitsWhichAreKeptOverALogin()
    {
        // Stamps of a companion are item 5000 plus its id. Of the seven, the two exchanges use
        // six, which leaves the 1 in "5:1/2".
        Command("item 5005 7");
        RpcSender.RoleExchangeClothes(Panda, 1);
        RpcSender.RoleExchangeClothes(Panda, 2);
        RpcSender.RoleChange(Panda);
        // An outfit is sent as companion times 100 plus outfit, so 502 is outfit 2 of companion 5.
        RpcSender.RoleClothesChange(502);
        Settle();

        const string expected = "5/2 owns 1:[1] 5:1,[2] stamps 1:0/1 5:1/2";
        Assert.Equal(expected, State());
        Assert.Equal([3, 3, 2], _events.Select(raised => raised.EventType));
        Assert.Equal((Panda, 2), OnHouse((_, player) => (player.RoleId, player.Outfit)));
        // The companion in use comes first, then the other owned one, then those not owned.
        Assert.Equal([5, 1, 2, 22, 38, 201], RoleFormDatas.GetRoleCategory(RoleCategory.All).Select(role => role.id));
        Assert.Equal([2, 22, 38, 201], RoleFormDatas.GetRoleCategory(RoleCategory.NotOwned).Select(role => role.id));

        SignInAgain();
        Assert.Equal(expected, State());
    }

    [Fact]
    public void WhatIsNotOwnedCannotBeChosen()
    {
        string before = State();
        RpcSender.RoleChange(Panda);
        RpcSender.RoleChange(uint.MaxValue);
        // By the same rule 102 is an outfit not yet unlocked and 501 belongs to a companion not
        // owned, while 100 and 1 have no valid outfit or companion.
        foreach (uint outfit in new uint[] { 100, 102, 501, 1 })
            RpcSender.RoleClothesChange(outfit);
        Settle();

        Assert.Equal(before, State());
        Assert.Empty(_events);
        Assert.Equal((Cat, 1), OnHouse((_, player) => (player.RoleId, player.Outfit)));
    }

    /// <summary>
    /// Outfit 2 takes five stamps, so four are one too few. With 99 the stamps are not the obstacle
    /// for outfit 1, which is already owned, or for companion 77, which does not exist.
    /// </summary>
    [Theory]
    [InlineData(4, Cat, 2)]
    [InlineData(99, Cat, 3)]
    [InlineData(99, Cat, 1)]
    [InlineData(99, 77, 1)]
    public void ARefusedExchangeCostsNothingAndIsStillAnnounced(int stamps, uint role, uint outfit)
    {
        Command($"item 5001 {stamps}");
        RpcSender.RoleExchangeClothes(role, outfit);
        RpcSender.RoleStamp();
        Settle();

        Assert.Equal($"1/1 owns 1:[1] stamps 1:{stamps}/1", State());
        // The refused exchange still raises its event 3, so a waiting screen gets an answer; the 1
        // belongs to the stamp request after it.
        Assert.Equal([3, 1], _events.Select(raised => raised.EventType));
    }

    [Theory]
    [InlineData(6000, 6000, 0)]
    [InlineData(5999, 6000, 51)]
    [InlineData(6000, 1, 54)]
    public void TheMissingStampsAreSoldAtTheHousesPrice(long gold, uint price, int refusal)
    {
        // Three of five stamps are missing and cost 6000 together. One gold less is refused with
        // 51, and an offered price of 1 with 54, because the house does not accept the client's
        // figure.
        Command($"gold {gold}");
        Command("item 5001 2");
        ServerRpc.BuyStampByGold(Cat, price);
        Settle();

        // A purchase fills the stamps up to five and takes all the gold; a refusal changes neither
        // and raises no event.
        Assert.Equal(refusal == 0 ? (5, 0L, 1) : (2, gold, 0), (Store.GetStampAmount(Cat), Gold, _events.Count));
        if (refusal != 0)
            Assert.Contains($"gold error : {refusal}", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheDownloadRewardIsPaidOnce()
    {
        long before = Gold;
        RpcSender.DownloadReward();
        // Sent again before the first answer is in, so the house has to refuse it: one reward, one
        // payment and one error.
        RpcSender.DownloadReward();
        Settle();

        Assert.Equal(5000u, Assert.IsType<ItemDetail>(Assert.Single(_events).Value).Amount);
        Assert.Equal(before + 5000, Gold);
        Assert.Contains("result=4", Assert.Single(TakeErrors()));

        // Resets the client's own mark, so the reminder can stay hidden only if the new login
        // brings the mark back.
        Store.GetDownloadReward = 0;
        SignInAgain();
        Assert.False(Store.IsDownloadAllRemindShow());
    }

    /// <summary>
    /// Outfit 2 can arrive unworn beside outfit 1, and outfit 1 can be taken off with nothing in
    /// its place. The last two rows move the use to another outfit, adding it if needed; there 102
    /// is kept as it is and not shortened to 2.
    /// </summary>
    [Theory]
    [InlineData("""{"23":{"102":{"24":1,"26":false}}}""", "1:[1],2")]
    [InlineData("""{"23":{"101":{"24":0,"26":false}}}""", "1:1")]
    [InlineData("""{"3":2}""", "1:1,[2]")]
    [InlineData("""{"3":102}""", "1:1,[102]")]
    public void AnUpdateLeavesAtMostOneOutfitInUse(string record, string outfits)
    {
        // Three dollar signs make three braces mark the inserted value, since the JSON itself ends
        // in two closing braces.
        Push(ClientCalls.UpdateRoleInfo($$$"""{"20":{"1":{{{record}}}}}"""));

        Assert.Equal($"1/1 owns {outfits} stamps 1:0/1", State());
    }

    [Fact]
    public void TheEndOfARentMovesOnToTheSuccessor()
    {
        Push(ClientCalls.RoleRentFinishMessage(
            """{"1":0,"2":1,"11":22,"12":2203,"20":{"1":{"21":0},"22":{"21":1,"23":{"2201":{"24":1}}}}}"""));

        // 2203 becomes outfit 3 of companion 22. It is not in the list of outfits sent, which has
        // only 2201, but is added and worn all the same.
        Assert.Equal("22/3 owns 1:[1] 22:1,[3] stamps 1:0/1", State());
    }

    [Fact]
    public void UnderReviewEverybodyHasTheSameCompanion()
    {
        // Must be set before the message, which names companion 5; the client then shows 201 in
        // outfit 1 and leaves what is owned alone.
        GameRuntime.SetEnableList("iosExamineRoleMale=true");

        Push(ClientCalls.RoleList("""{"11":5,"12":503}"""));

        Assert.Equal("201/1 owns 1:[1] stamps 1:0/1", State());
    }

    [Fact]
    public void MalformedMessagesAreLoggedAndChangeNothing()
    {
        string before = State();
        // The key "five" is no number and comes after valid values, so the unchanged state shows
        // that nothing is applied before the whole message is read.
        Push(ClientCalls.RoleList("""{"11":5,"20":{"5":{"21":1,"23":{"five":{}}}}}"""));
        // The entry for companion 1 is complete and the one for 5 is empty; the good entry must
        // not be applied alone.
        Push(ClientCalls.ReplyRoleExchangeClothes("""{"20":{"1":{"rolestamp_count":9,"exchange_count":9},"5":{}}}"""));

        Assert.Equal(2, TakeErrors().Count(error => error.Contains("event execution error")));
        Assert.Equal(before, State());
        // The failed exchange answer is still announced, as a refused one is.
        Assert.Equal(RoleEventType.ExchangeAnswered, Assert.Single(_events).EventType);
    }

    /// <summary>Current role/outfit; the outfits of each role, the worn in brackets; stamps/unlocked of each.</summary>
    private static string State()
    {
        var roles = Store.RoleLists.Select(role => $"{role.RoleId}:" + string.Join(
            ',', role.Clothes.Select(outfit => outfit.Value.useState == 1 ? $"[{outfit.Key}]" : outfit.Key)));
        // Sorted by companion, because a dictionary promises no order and the text is compared
        // exactly.
        var stamps = Store.RoleStampDic.OrderBy(role => role.Key)
            .Select(role => $"{role.Key}:{role.Value.StampCount}/{role.Value.ExchangeCount}");
        return $"{Store.CharNo}/{Store.ClothNo} owns {string.Join(' ', roles)} stamps {string.Join(' ', stamps)}";
    }
}
