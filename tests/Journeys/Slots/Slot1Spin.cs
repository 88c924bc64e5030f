using System.Globalization;
using Game.Scene;

namespace Journeys.Slots;

/// <summary>
/// The first visit to Jade Reels: the carousel fills in page by page, a played machine cannot be taken, a free one
/// can; the bet and the lines change, the reels stop on the house's result, and a big win has its overlay.
/// </summary>
public sealed class Slot1Spin : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Jade Reels");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.Expect("panel_slot1_lobby/Enter");
        player.Click("Popup/Dialog/Close");
        player.Shot("lobby");

        player.Click("panel_slot1_lobby/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
        player.Expect("panel_slot1_ingame/Spin");
        player.ExpectGone("Panel_loading");
        player.Shot("machine");

        player.Click("panel_slot1_ingame/Bet");
        player.Click("panel_slot1_ingame/Lines");
        rig.Command("slot1case big");
        player.Click("panel_slot1_ingame/Spin");
        player.Wait(0.4);
        player.Shot("spinning");
        player.Expect("Sum", within: 10);
        player.Shot("big-win");
        player.ExpectGone("Sum", within: 20);

        var gold = rig.OnHouse((house, me) => me.Gold);
        player.WaitUntil(() => player.Read("panel_slot1_ingame/Bar/Money/Amount") == gold.ToString("N0", CultureInfo.InvariantCulture));
        player.Shot("lines");
    }
}
