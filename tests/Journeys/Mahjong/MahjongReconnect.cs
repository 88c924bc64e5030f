using House.Mahjong;

namespace Journeys.Mahjong;

/// <summary>
/// With an exposed and a concealed kong on the table, a cut link and a restart both lead back to the same tiles.
/// </summary>
public sealed class MahjongReconnect : Journey
{
    private const uint East = 41;
    private const uint South = 42;
    private const uint West = 43;
    private const double PauseSeconds = 11;

    // The dealer throws the fourth 1m. The kongs are made up with R, and with a flower and G.
    private static readonly StackedDeal Deal =
        StackedDeal.Parse("1m/111m 7777p 258s 19p ESWN/5f//B R 1f G 999m 5m 333s 2m 444p 8m 666m 9s")
            with
        { ComputersArePassive = true };

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.OnHouse((house, me) => house.Get<MahjongFeature>().Rig(me, Wind.South, Deal));
        player.EnterMahjongLobby();
        player.SitDownByQuickPlay();

        player.Click("Claims/Kong", within: 60);
        player.Click("Claims/Kong");
        Discard(rig, player, East);

        var before = TilesAtOwnTurn(rig, player);
        Assert.Contains("melds 11 11 11 11, 99 99 99 27;", before);
        player.AwaitRebuild(rig.CutLink);
        Assert.Equal(before, TilesAtOwnTurn(rig, player));
        Discard(rig, player, South);

        before = TilesAtOwnTurn(rig, player);
        rig.RestartClient();
        player.SignInAgain("play", dismissPopups: false);
        Assert.Equal(before, TilesAtOwnTurn(rig, player));
        Discard(rig, player, West);

        // Once more, while a discard is on show and the others have the turn.
        rig.CutLink();
        before = TilesAtOwnTurn(rig, player);

        // A long pause of the application counts as a lost link.
        player.AwaitRebuild(() =>
        {
            World.Current.SetPaused(true);
            player.Wait(PauseSeconds);
            World.Current.SetPaused(false);
        });
        Assert.Equal(before, TilesAtOwnTurn(rig, player));
    }

    private static string TilesAtOwnTurn(Rig rig, Player player)
    {
        player.AwaitDiscardTurn();
        player.Wait(0.5);
        player.ExpectTilesOfHouse(rig);
        player.Shot("own turn");
        return TableTiles.OnScreen();
    }

    private static void Discard(Rig rig, Player player, uint tile)
    {
        player.AwaitDiscardTurn();
        player.Click(player.OwnTile(tile));
        player.ExpectTilesOfHouse(rig);
    }
}
