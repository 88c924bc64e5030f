using Game.Project.Definition;
using Game.Project.Player;
using House.Commerce;
using House.Money;
using Wire;
using static Journeys.Commerce.ShopAndBackpack;

namespace Journeys.Commerce;

/// <summary>Refusals in the backpack and the shop: each is told, and none leaves the input locked.</summary>
public sealed class BackpackTrouble : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Log.Allow("get error");
        player.StartAsNewPlayer();
        rig.Command("item 601 1000");

        player.Click("panel_title_bar/item");
        player.Expect("999+");
        player.Click("UseTab");
        player.Click(ActionOf(player, "Ruby Ticket"));
        player.ExpectText("Ruby Ticket can't be used right now.");
        player.Click("Panel_message_scroll/Close");

        // The house has lost the boxes without the client's knowing.
        rig.OnHouse((house, guest) => house.Get<BackpackFeature>().TryRemove(guest, new ItemAmount(401, 2)));
        player.Click(ActionOf(player, "Wooden Box"));
        Dismiss(player, "Error:2");

        rig.OnHouse((_, guest) => guest.Send(ClientCalls.ReplyItemList(0, 1, """{"401":1,"501":1}""")));
        player.Click(ActionOf(player, "Red Envelope"));
        player.ExpectText("overfull");
        player.Click("Cancel");

        player.Click("SellTab");
        player.ExpectText("Nothing here yet");
        rig.OnHouse((_, guest) => guest.Send(ClientCalls.ReplyItemCompositeList(4, "{}")));
        Dismiss(player, "Error:4");

        // A recipe that has run out is not crafted: the recipes are asked for again.
        rig.OnHouse((_, guest) =>
        {
            guest.Send(ClientCalls.ReplyItemList(0, 20, """{"202":3}"""));
            guest.Send(ClientCalls.ReplyItemCompositeList(
                0, """{"1":{"end_timestamp":1,"item_id":301,"item_amount":1,"material":[[202,3]]}}"""));
        });
        player.Click("CraftTab");
        player.Click("CraftPage/Action");
        Dismiss(player, "no longer on offer");
        player.WaitUntil(() => PlayerData.Instance.CompositeData.Count > 1);
        player.Click("panel_Title/Back");

        // The day ends while the shop is open, and its offers with it.
        player.Click("panel_title_bar/store");
        player.Click("Buy");
        rig.OnHouse(house => house.Db.Execute($"UPDATE shop_days SET ends_at = 0"));
        player.Click("Confirm");
        Dismiss(player, "did not go through");

        // The client believes in gold that the house does not know.
        rig.Command("gold 0");
        player.WaitUntil(() => PlayerData.Instance.Info.Gold == 0);
        PlayerData.Instance.Info.GetMoneyInfo(MoneyType.GOLD).NowAmount = 1000;
        player.Click("Restock");
        player.Click("Confirm");
        Dismiss(player, "did not go through");
        player.Click("panel_Title/Back");
        player.Expect("panel_title_bar/store");
    }

    private static void Dismiss(Player player, string text)
    {
        player.ExpectText(text);
        player.Click("Confirm");
    }
}
