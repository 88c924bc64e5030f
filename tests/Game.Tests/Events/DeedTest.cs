using House.Deeds;
using House.Money;

namespace Game.Tests.Events;

/// <summary>A signed-in player, whose deeds and days a test makes up.</summary>
public abstract class DeedTest : OnlineTest
{
    protected static PlayerData Data => PlayerData.Instance;

    protected void Do(Deed deed, long amount) => Command($"deed {(int)deed} {amount}");

    /// <summary>Sends a request and lets its answer arrive.</summary>
    protected void Ask(Action request)
    {
        request();
        Settle();
    }

    protected void ComeBackAfter(int days)
    {
        StackCore.Instance.Node.DestroyNow();
        Time.Advance(TimeSpan.FromDays(days));
        SignInAgain();
    }

    /// <summary>Puts more kinds of item into the backpack than it has room for.</summary>
    protected void OverfillBackpack() => OnHouse((house, player) =>
    {
        var goods = house.Tables.Item.Where(row => row.ItemType is not (ItemType.Money or ItemType.Stamp));
        house.Get<RewardsFeature>().TryGrant(player, goods.Select(row => new ItemAmount(row.Id, 1)), needsRoom: false);
    });
}
