using Game.Core;
using Game.Core.Scene;
using Game.Project.Manager;
using Game.Project.Player;
using static Journeys.Commerce.ShopAndBackpack;

namespace Journeys.Mahjong;

/// <summary>
/// After a lost link the mahjong lobby is loaded anew, and the screens over the old one go with it: nothing that
/// was opened there may still act for them.
/// </summary>
public sealed class LobbyRebuilt : Journey
{
    private const uint LuckyKnot = 301;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        player.Click("panel_title_bar/item");

        // The question stays, as any message may, but its answer no longer reaches the backpack.
        player.Click("CraftTab");
        player.Click(player.Expect("Lucky Knot").Parent!.Parent!.Find("Action")!);
        player.ExpectText("craft this item?");
        ComeBack(rig, player);
        player.Click("Confirm");
        Assert.DoesNotContain(InputLocks.Held(), key => key.Contains(LockKey.ITEM_RPC));
        Assert.Equal(0u, PlayerData.Instance.Backpack.GetItemAmount(LuckyKnot));
        player.DismissPopups();

        rig.Command("item 201 5");
        player.Click("panel_title_bar/item");
        player.Click(ActionOf(player, "Jade Shard"));
        player.Expect("panel_amount_pick/Confirm");
        ComeBack(rig, player);
        Assert.False(player.Sees("panel_amount_pick/Confirm"));
        player.DismissPopups();

        player.Click("Races");
        player.Click("Race_mahjong/Enter");
        player.Click("panel_Title/Menu");
        player.Expect("btn_home");
        ComeBack(rig, player);
        Assert.False(player.Sees("btn_home"));
        Assert.False(player.Sees("panel_Title/Menu"));
        player.DismissPopups();
        player.Click("Races");
        player.Expect("Race_mahjong/Enter");
    }

    // The client notices the cut some frames later, as the network has it, and only then loads the lobby anew.
    private static void ComeBack(Rig rig, Player player)
    {
        var before = GameRuntime.LoadedSceneUid;
        rig.CutLink();
        player.WaitUntil(() => GameRuntime.LoadedSceneUid != before, "the lobby is loaded anew");
        player.WaitUntil(() => World.Find<SceneManager>() is { isLoading: false }, "the lobby has loaded");
        player.ExpectScene("lobby");
    }
}
