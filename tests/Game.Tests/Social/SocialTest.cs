using House;
using House.Money;

namespace Game.Tests.Social;

/// <summary>A signed-in player named Tester, and ways to reach the computer players.</summary>
public abstract class SocialTest : OnlineTest
{
    protected const string Auntie = "AuntieMei";
    protected const string Uncle = "UncleBao";

    protected SocialTest() => SignIn();

    // The computer players speak when spoken to, and invite nobody unasked.
    protected override HouseOptions Configure(HouseOptions options) => options with { SmallTalk = false };

    protected string UidOf(string nickname) => OnHouse(house => house.Players.FindByNickname(nickname)!.Uid);

    /// <summary>Gives more stacks than the backpack holds.</summary>
    protected void OverfillBackpack() => OnHouse((house, player) =>
    {
        var goods = house.Tables.Item.Where(item => item.Id is > 200 and < 600).Select(item => new ItemAmount(item.Id, 1));
        house.Get<RewardsFeature>().TryGrant(player, goods, needsRoom: false);
    });

    /// <summary>Notes each event of a dispatcher as its number followed by its arguments.</summary>
    protected static List<string> Record<T>(EventDispatcher<T> dispatcher, Func<T, object?[]?> argumentsOf)
        where T : EventBase, new()
    {
        List<string> heard = [];
        foreach (var id in Enumerable.Range(1, 15))
            dispatcher.AddListener(id, e => heard.Add(string.Join(' ', [id, .. argumentsOf(e) ?? []])));

        return heard;
    }
}
