using System.Globalization;
using Engine;
using Game.Form;
using Game.Gui.Component;
using Game.Scene;
using Journeys.Ui;
using Widgets;

namespace Journeys.Slots;

/// <summary>
/// The first visit to Jade Reels: the title bar opens the big wins and the machine list, the carousel fills in page by
/// page, a played machine cannot be taken and a free one can; the bet and the lines change, the reels stop on the
/// house's result, and a big win has its overlay. The big wins and the machine list take a taller window's room.
/// </summary>
public sealed class Slot1Spin : Journey
{
    // A page of machines that has not come yet shows this on every machine of it.
    private const string Waiting = "...";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Jade Reels");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.ExpectPastPopups("panel_slot1_lobby/Enter");
        player.Shot("lobby");

        player.Click("medals");
        player.Expect("panel_slot1_awardsrecord/Popup/Dialog/Tab1");
        player.Shot("big-wins");
        WindowShapes.LookAtDialog(rig, player, "records", "panel_slot1_awardsrecord", 560, 795);
        player.Click("panel_slot1_awardsrecord/Popup/Dialog/Close");
        player.ExpectGone("panel_slot1_awardsrecord/Popup/Dialog");
        player.Click("information");
        player.Expect("panel_slot1_machineinfo/Popup/Dialog/List");
        WindowShapes.LookAtDialog(rig, player, "machines", "panel_slot1_machineinfo", 560, 795);
        player.Click("panel_slot1_machineinfo/Popup/Dialog/Close");
        player.ExpectGone("panel_slot1_machineinfo/Popup/Dialog");

        // Only the first page came with the lobby: further along, the machines are grey until theirs comes.
        var waiting = Machines("a machine whose page has not come", machine => NameOf(machine) == Waiting);
        for (var click = 0; click < 50 && !player.Sees(waiting); click++)
            player.Click("panel_slot1_lobby/Right");
        player.Expect(waiting);
        player.Shot("carousel-grey");
        // The lobby asks for the page of the machine in the middle, so the grey ones fill in once it comes to them.
        for (var click = 0; click < 5 && player.Sees(waiting); click++)
        {
            player.Click("panel_slot1_lobby/Right");
            player.Wait(1.5);
        }
        Assert.False(player.Sees(waiting));
        player.Shot("carousel-filled");

        var played = Machines(
            "a machine that someone plays", machine => IsShown(machine, "Seated") && !IsShown(machine, "Kept"));
        for (var click = 0; click < 50 && !player.Sees(played); click++)
            player.Click("panel_slot1_lobby/Right");
        player.Click(played);
        player.ExpectText(DefString.GetString(TextId.SlotMachinePlayed));
        player.Shot("machine-played");
        player.Click(DefString.Confirm);

        var free = Machines("a free machine", machine => NameOf(machine) != Waiting && !IsShown(machine, "Seated"));
        player.Click(free);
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

    // The cabinets of the carousel's machines, to be pressed.
    private static Target Machines(string description, Func<Node, bool> matches) =>
        new(
            description,
            node => node.Name == "Cabinet" && node.Parent?.Get<GridItemSlot1Machine>() != null && matches(node.Parent));

    private static string? NameOf(Node machine) => machine.Find("Player")?.Get<Label>()?.PlainText;

    private static bool IsShown(Node machine, string child) => machine.Find(child)?.ActiveInTree == true;
}
