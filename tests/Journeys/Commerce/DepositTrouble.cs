using Game.Core;
using Game.Project.Data;
using Game.Project.Manager;
using Game.Project.Player;
using Wire;

namespace Journeys.Commerce;

/// <summary>
/// What can go wrong on the way to gold: none of it leaves the input locked or a popup queue waiting.
/// </summary>
public sealed class DepositTrouble : Journey
{
    // The ladder of March 2027, when the journeys begin.
    private const int DepositEvent = 60014;

    private static PlayerData Data => PlayerData.Instance;

    public override void Play(Rig rig, Player player)
    {
        rig.Log.Allow("cannot be read");
        rig.Log.Allow("ReplyGetMonthlyCardReward Error");
        player.StartAsNewPlayer();

        // The second list finds billing busy with the first.
        DepositManager.Instance.RequestDeposit();
        DepositManager.Instance.RequestDeposit();
        player.Expect("NT 30");
        rig.OnHouse((_, guest) => guest.Send(ClientCalls.ReplyUpdateDepositList(0, "[7")));
        player.Wait(1);
        Assert.True(player.Sees("NT 30"));
        rig.OnHouse((_, guest) => guest.Send(ClientCalls.ReplyUpdateDepositList(0, "[]")));
        player.ExpectText("No gold is on sale");
        player.Click("panel_deposit/Close");

        foreach (var (stagesDone, text) in ((int, string)[])[(0, "Buy 20,000 more gold"), (5, "every reward")])
        {
            Data.EventInfo.PlayerEventList[DepositEvent] = new EventData(
                DepositEvent, 30_000, stagesDone, false, false);
            player.Click("panel_title_bar/plus");
            player.ExpectText(text);
            player.Click("panel_deposit/Accumulation");
            player.ExpectGone("panel_deposit/Banner");
            player.Click("panel_event/Close");
            player.ExpectGone("panel_event/Close");
        }

        // The store turns the purchase down after the server has changed the offer in force.
        rig.Command("lucky 1");
        player.Click("Mahjong");
        player.Click("panel_lucky_deposit/Buy");
        LuckyDeposit.Instance.NowType = LuckyDeposit.ShowType.None;
        player.Click("sdk_store/Cancel");
        player.Click("Panel_popup/確定");
        player.Click("panel_lucky_deposit/Close");
        player.Click("UiRankingPopup/Close");
        player.WaitUntil(() => !Data.MjLobbyPopupManager.Processing);

        // Another offer brings its own row, and one that runs out says so.
        rig.Command("lucky 2");
        int soon = GameTime.instance.GetAdjustTime() + 10;
        rig.OnHouse(house => house.Db.Execute($"UPDATE lucky_deposits SET ends_at = {soon}"));
        LuckyDeposit.Instance.ShowLuckyDeposit();
        player.ExpectText("750000");
        player.ExpectText("This offer has ended");
        player.Click("Panel_popup/Confirm");
        player.ExpectGone("panel_lucky_deposit/Buy");

        // The client believes in a card that the house does not know.
        Data.Info.MonthCardEndTime = int.MaxValue;
        player.Click("MonthlyCard");
        player.Click("Collect");
        player.ExpectText("no gold to collect");
        player.DismissPopups();
    }
}
