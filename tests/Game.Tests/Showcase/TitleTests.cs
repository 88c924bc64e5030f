/*
 * Earns, grants and wears titles through a signed-in player, and compares the client's TitleInfo
 * with what the house holds. Tests act through commands, published rounds or requests, let these
 * settle, and then read the client's lists. The constructor adds its listeners after SignIn, so
 * _events leaves out whatever is raised during the sign-in itself.
 */
using House.Platforms;
using House.Titles;
using Wire;

namespace Game.Tests.Showcase;

public sealed class TitleTests : OnlineTest
{
    private const int HotStreak = (int)Title.HotStreak;

    private readonly List<int> _events = [];

    public TitleTests()
    {
        SignIn();
        foreach (int type in new[] { InfoEventType.RefreshTitle, InfoEventType.TitleExpired })
            PlayerData.Instance.Info.Event.AddListener(type, raised => _events.Add(raised.EventType));
    }

    private static TitleInfo Titles => PlayerData.Instance.TitleInfo;

    /// <summary>
    /// Each letter is one hand and W is a win; the same win amount goes with every hand. "WWLWW"
    /// has four wins but no three in a row, so it earns only FirstBlossom, while "LWWW" earns
    /// HotStreak too.
    /// </summary>
    [Theory]
    [InlineData("LL", 0, new Title[0])]
    [InlineData("WWLWW", 0, new[] { Title.FirstBlossom })]
    [InlineData("LWWW", 0, new[] { Title.FirstBlossom, Title.HotStreak })]
    [InlineData("W", 100_000, new[] { Title.FirstBlossom, Title.GoldenHand })]
    public void HandsOfMahjongEarnTitles(string hands, long win, Title[] earned)
    {
        foreach (bool won in hands.Select(hand => hand == 'W'))
            OnHouse((house, player) => house.Events.Publish(new RoundPlayed(player, Platform.Mahjong, won, win)));

        // The ids are sorted before comparing, so each row must list its titles by rising enum
        // value.
        Assert.Equal(earned, Titles.PlayerNewTitles.Order().Select(id => (Title)id));
        Assert.Equal(earned, Titles.PlayerTitleList.Keys.Order().Select(id => (Title)id));
    }

    [Fact]
    public void LevelsAndOutfitsEarnTitlesWhichAreListedFirst()
    {
        Command("level 12");
        Command("item 5001 999");
        for (uint outfit = 2; outfit <= 8; outfit++)
            RpcSender.RoleExchangeClothes(1, outfit);
        Settle();

        // The earned titles 5 and 9 come before 1 and 2, which would lead a list ordered by id
        // alone.
        Assert.Equal([5, 9, 1, 2], Titles.GetTitleDesignDataList().Take(4).Select(row => row.id));
    }

    [Fact]
    public void OnlyAHeldTitleCanBeWorn()
    {
        Wear(HotStreak);
        Assert.Equal((0, 0), (Titles.InUseTitleId, _events.Count));

        Command($"title {HotStreak}");
        Wear(HotStreak);
        Assert.Equal((HotStreak, HotStreak), (Titles.GetInUseTitleId(), OnHouse((_, player) => player.TitleId)));

        Wear(0);
        Assert.Equal(0, Titles.GetInUseTitleId());
        // Three calls of Wear give two refreshes, since the refused one raised nothing.
        Assert.Equal([InfoEventType.RefreshTitle, InfoEventType.RefreshTitle], _events);
    }

    [Fact]
    public void ATitleLastsToItsLastSecond()
    {
        Command($"title {HotStreak}");
        Wear(HotStreak);
        int now = GameTime.instance.GetAdjustTime();
        // A grant lasts 7 * 86,400 = 604,800 seconds; the two seconds either way allow for the
        // clock moving between the grant and the reading.
        Assert.InRange(Titles.PlayerTitleList[HotStreak] - now - 7 * TimeSpan.SecondsPerDay, -2, 2);

        Titles.PlayerTitleList[HotStreak] = now;
        Assert.Equal(HotStreak, Titles.GetInUseTitleId());
        Titles.PlayerTitleList[HotStreak] = now - 1;
        // One second past its end the title no longer counts as worn, yet InUseTitleId still holds
        // the stored id.
        Assert.Equal((0, HotStreak), (Titles.GetInUseTitleId(), Titles.InUseTitleId));

        // The edits above changed only the client's copy, so the house's own row must expire as
        // well before a request to wear the title can fail.
        OnHouse((house, player) => house.Db.Execute($"UPDATE titles SET expires_at = 1 WHERE player = {player}"));
        Wear(HotStreak);
        Assert.Equal(InfoEventType.TitleExpired, _events[^1]);
    }

    [Fact]
    public void AnAnnouncedTitleIsNotNewAgainWhenRenewed()
    {
        Command($"title {HotStreak}");
        Titles.SendUpdateTitleStateRpc(1);
        RunFor(2);
        Command($"title {HotStreak}");
        Command("title 1");
        // Emptying the client's list proves that the two titles counted below came from the house
        // at the new sign-in.
        Titles.PlayerTitleList.Clear();
        SignInAgain();

        Assert.Equal([1], Titles.PlayerNewTitles);
        Assert.Equal((2, 1), (Titles.PlayerTitleList.Count, Titles.IsShowToday));
    }

    [Fact]
    public void AMalformedListIsLoggedAndKeepsTheOldOne()
    {
        Command("title 1");
        // Title 2 is readable here, but the key "x" is no number; the whole reply is dropped, so
        // title 2 is not added either.
        Push(ClientCalls.ReplyTitleSystem(2, 0, """{"list":{"2":5},"new_titles":{"x":1}}""", [], []));

        Assert.NotEmpty(TakeErrors());
        Assert.Equal([1], Titles.PlayerTitleList.Keys);
    }

    private void Wear(uint title)
    {
        Titles.SendTitleRpc(TitleProtocol.Change, title);
        Settle();
    }
}
