/*
 * Forces each bonus game in turn with a slot1case command and plays it until its Collect button
 * shows, then checks the award record. The number of rounds or doors is not assumed: both loops
 * act when something can be clicked and wait a second otherwise. Between the games the journey
 * waits for the reels to accept input again. PrizeShows adds a check on the drawn pixels of one
 * opened door.
 */
using Widgets;

namespace Journeys.Slots;

/// <summary>Both bonus games play to the house's prize and go back to the reels; the award record shows them.</summary>
public sealed class Slot1BonusGames : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        SlotSeat.JadeReels.SitDown(player);

        rig.Command("slot1case 11");
        player.Click("panel_slot1_ingame/Spin");
        player.Expect("panel_slot1_bonus_01/Directions/Start", within: 30);
        player.Shot("hand-game");
        player.Click("panel_slot1_bonus_01/Directions/Start");
        player.Expect("panel_slot1_bonus_01/Board/Timer/Plate");
        player.Shot("hand-game-countdown");
        // The balance before the prize is collected, despite the name; the wait after Collect
        // needs the house's gold to rise above it.
        var won = rig.OnHouse((house, me) => me.Gold);
        // Rock is played every round, whatever the outcome, since the game ends in a settlement
        // either way. While the hands can't be clicked, the loop waits for the round to finish.
        while (!player.Sees("panel_slot1_bonus_01/Settlement/Collect"))
        {
            if (player.CanClick("panel_slot1_bonus_01/Board/Hands/rock"))
                player.Click("panel_slot1_bonus_01/Board/Hands/rock");
            else
                player.Wait(1);
        }

        player.Shot("hand-game-prize");
        player.Click("panel_slot1_bonus_01/Settlement/Collect");
        player.ExpectGone("panel_slot1_bonus_01", within: 10);
        player.WaitUntil(() => rig.OnHouse((house, me) => me.Gold) > won);

        // The machine must be ready for a new spin before the next case is set and Spin is
        // clicked.
        player.WaitUntil(() => player.CanClick("panel_slot1_ingame/Spin"), within: 30);
        rig.Command("slot1case 10");
        player.Click("panel_slot1_ingame/Spin");
        player.Expect("panel_slot1_bonus_02/Directions/Start", within: 30);
        player.Click("panel_slot1_bonus_02/Directions/Start");
        player.Expect("panel_slot1_bonus_02/Board/Timer/Plate");
        player.Shot("lucky-doors-countdown");
        bool looked = false;
        while (!player.Sees("panel_slot1_bonus_02/Settlement/Collect"))
        {
            // Takes the first of Door0 to Door14 that can be clicked and shows no prize yet, so an
            // opened door is not picked again. With none available the result is null and the loop
            // waits.
            var door = Enumerable.Range(0, 15).Select(n => $"panel_slot1_bonus_02/Board/Door{n}")
                .FirstOrDefault(name => player.CanClick(name) && !player.Sees($"{name}/Prize"));
            if (door != null)
            {
                player.Click(door);
                // One door is enough for the pixel check. The second's wait lets the opening
                // settle before the picture is taken.
                if (!looked && player.Sees($"{door}/Prize"))
                {
                    player.Wait(1);
                    player.Shot("lucky-doors-opened");
                    PrizeShows(door);
                    looked = true;
                }
            }
            else
            {
                player.Wait(1);
            }
        }

        player.Shot("lucky-doors-prize");
        player.Click("panel_slot1_bonus_02/Settlement/Collect");
        player.ExpectGone("panel_slot1_bonus_02", within: 10);

        player.WaitUntil(() => player.CanClick("panel_slot1_ingame/Records"), within: 30);
        player.Click("panel_slot1_ingame/Records");
        player.ExpectText("BONUS");
        player.Shot("records");
        player.Click("panel_slot1_awardsrecord/Popup/Dialog/Close");
        player.ExpectGone("panel_slot1_awardsrecord/Popup/Dialog");
    }

    // An opened door shows its prize, whose pale figures stand on the prize's plate, not the door's dark inside.
    private static void PrizeShows(string door)
    {
        // Without drawing there are no pixels to judge, so the check is left out.
        if (!Screen.IsDrawn)
            return;

        var prize = World.FindAll<Widget>().Single(
            widget => widget.Node.ActiveInTree && widget.Node.Path.EndsWith($"{door}/Prize"));
        var area = prize.Node.GetInParents<StageCamera>()!.WorldToScreen(prize.WorldRect);
        var picture = Screen.Capture();
        int pale = 0;
        // The area's y counts from the bottom and the bitmap's rows from the top, so the range is
        // flipped. With a height of 768, y 100 and area height 50, rows 618 to 667 are read.
        for (int y = (int)(Screen.Height - area.Y - area.Height); y < (int)(Screen.Height - area.Y); y++)
        {
            for (int x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                int at = ((y * picture.Width) + x) * Bitmap.BytesPerPixel;
                // Three channels add up to at most 765, so over 600 means a pale pixel: 210 in
                // each gives 630 and counts, 200 in each gives 600 and doesn't.
                if (picture.Pixels[at] + picture.Pixels[at + 1] + picture.Pixels[at + 2] > 600)
                    pale++;
            }
        }

        Assert.True(pale > 20, $"the opened {door} hides its prize: {pale} pale pixels where it stands");
    }
}
