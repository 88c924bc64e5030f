using Game.Form;

namespace Journeys.Events;

/// <summary>The event centre leads to the activity board, whose adverts open the shop and the calendar.</summary>
public sealed class ActivityBoard : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("panel_title_bar/activities");
        player.Click("panel_event/WhatsOn");
        player.Expect("panel_activity/Row1/Slot1/Picture");
        player.ExpectText("2027/3/1 ~ 3/31");
        player.Shot("board");

        player.Click("panel_activity/Row1/Slot1/Picture");
        player.Expect("panel_store/Goods");
        player.Shot("shop");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_store/Goods");

        player.Click("panel_title_bar/activities");
        player.Click("panel_event/WhatsOn");
        player.Click("panel_activity/Row1/Slot2/Picture");
        player.Expect("panel_dailyReward/Strip");
        player.Shot("calendar");
        player.Click("panel_dailyReward/Close");
        player.ExpectGone("panel_dailyReward/Strip");

        // Escape leaves the board and then the event centre, and never asks to quit the game.
        player.Click("panel_title_bar/activities");
        player.Click("panel_event/WhatsOn");
        player.Expect("panel_activity/Row1/Slot1/Picture");
        player.Wait(1);
        player.Press(Key.Escape);
        player.ExpectGone("panel_activity/Row1/Slot1/Picture");
        player.Click("panel_title_bar/activities");
        player.Expect("panel_event/WhatsOn");
        player.Wait(1);
        player.Press(Key.Escape);
        player.ExpectGone("panel_event/WhatsOn");
        player.ExpectGone(DefString.GetString(TextId.QuitQuestion));
    }
}
