/*
 * Drives the tile control through discards, melds, flowers, the opening and the wave, and checks
 * what is visible afterwards. The control animates its changes, so a test calls it, lets frames
 * pass with Step or RunFor, and then compares slots as text. Read leaves out slots with nothing to
 * see, so an empty string means that none of them shows a tile. Several tests vary the pauses
 * between calls, because a new call may come while an earlier animation still runs.
 */
using Pos = Game.Gui.Component.UiMjTileControl.Pos;

namespace Game.Tests.Mahjong;

public sealed class TileRowTests : TileTest
{
    public static TheoryData<Pos> Seats => [.. Enum.GetValues<Pos>()];

    [Theory]
    [MemberData(nameof(Seats))]
    public void Each_discard_is_on_show_and_then_lands_in_the_sea(Pos pos)
    {
        var display = Tiles.GetHandTiles(pos)!.discardTile;
        var sea = Tiles.GetSeaTiles(pos)!.sea;
        Tiles.Discard(pos, 11);
        Tiles.DiscardToSea(pos, [11], [false]);
        RunFor(1);
        Tiles.Discard(pos, 12);
        Assert.Equal(("12", "11"), (Read(display), Read(sea)));

        // DiscardToSea takes the seat's whole sea each time, not just the newest tile, with one
        // flag per tile; the true one turns 12 grey.
        Tiles.DiscardToSea(pos, [11, 12], [false, true]);
        RunFor(1);
        Assert.Equal(("", "11 12*"), (Read(display), Read(sea)));
    }

    /// <summary>
    /// The owner sees the fourth tile of a concealed kong, while another seat shows four backs.
    /// </summary>
    [Theory]
    [InlineData(Pos.MAIN, "11 12 13, # # # 21, 35 35 35 35, 45 45 45 45, 46 46 46")]
    [InlineData(Pos.RIGHT, "11 12 13, # # # #, 35 35 35 35, 45 45 45 45, 46 46 46")]
    public void Melds_look_the_same_laid_one_by_one_and_rebuilt(Pos pos, string expected)
    {
        Tiles.Chow(pos, 11, 12, 13);
        Tiles.ConcealedKong(pos, 21);
        Tiles.Pong(pos, 35);
        Tiles.ExposedKong(pos, 45);
        // Two melds have been laid since the pong of 35, so the fourth tile must find its pong by
        // number and not go to the latest meld.
        Tiles.AddKong(pos, 35);
        Tiles.Pong(pos, 46);
        Assert.Equal(expected, ReadMelds(pos));

        Tiles.Reset();
        // The status of the fourth tile decides whether a rebuilt concealed kong shows a face
        // there, so it has to differ by seat.
        var fourth = pos == Pos.MAIN ? MjDefine.TileOpenType.KONG4 : MjDefine.TileOpenType.CONCEALED_KONG4;
        // The two lists run in step, 14 entries each. The fourth tile of a kong has its own
        // status, which keeps it from being counted as the first tile of the next meld.
        Tiles.ShowOpenTilesAtReconnect(
            pos,
            [11, 12, 13, 21, 21, 21, 21, 35, 35, 35, 45, 45, 45, 45],
            [1, 1, 1, 2, 2, 2, fourth, 1, 1, 1, 1, 1, 1, 4]);
        // Play goes on after a rebuild, so the control must still know where the pong of 35 lies
        // and which meld place is free.
        Tiles.AddKong(pos, 35);
        Tiles.Pong(pos, 46);
        Assert.Equal(expected, ReadMelds(pos));
    }

    [Fact]
    public void A_kong_takes_the_left_end_of_the_hand_and_the_drawn_tile()
    {
        // Sixteen tiles fill the hand and the seventeenth goes to the slot for the drawn tile.
        Tiles.ShowHandStandTiles(Pos.MAIN, [.. Sixteen, 41], false, null);
        Assert.Equal("41", Read(Own.takeTile));

        Tiles.ConcealedKong(Pos.MAIN, 41);
        Tiles.ShowHandStandTiles(Pos.MAIN, Sixteen[3..], false, null);
        // Thirteen tiles remain and stay at the right end, so the first three of the sixteen slots
        // are empty.
        Assert.Equal("", Read([.. Own.hand[..3], Own.takeTile]));

        Tiles.ShowHandTilesAtWin(Pos.MAIN, [.. Sixteen[3..], 47], isWinner: true);
        Assert.Equal((string.Join(' ', Sixteen[3..]), "47"), (Read(Own.hand), Read(Own.takeTile)));
        Assert.Equal(UiMjTile.State.SLEEP, Own.hand[^1].CurrentState);
    }

    /// <summary>
    /// The replacement comes at once, after half a second, or when the flower has had ample time to
    /// arrive.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(2)]
    public void A_flower_reaches_its_row_and_its_replacement_stays_however_soon_that_comes(double seconds)
    {
        Tiles.TakeFlowerTile(Pos.MAIN, 55, [51, 55]);
        RunFor(seconds);
        Tiles.TakeTile(Pos.MAIN, 31);
        RunFor(2);

        Assert.Equal(("51 55", "31"), (Read(Tiles.GetFlowerTiles(Pos.MAIN)!.flower), Read(Own.takeTile)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_ready_hand_loses_no_flower_or_discard_at_any_pace(double seconds)
    {
        // Counts the callback, which must run once, even when the next call follows without a
        // pause.
        var announced = 0;
        Tiles.TakeFlowerTileAtListen(Pos.MAIN, 52, [52], () => announced++);
        RunFor(seconds);
        Tiles.TakeTileAtListen(Pos.MAIN, 33);
        RunFor(seconds);
        Tiles.DiscardAtListen(Pos.MAIN, 33, false);
        RunFor(seconds);
        Tiles.DiscardToSea(Pos.MAIN, [33], [false]);
        // With a pause of 0 all four calls fall together, and this is the only time their
        // animations get.
        RunFor(1);

        Assert.Equal(1, announced);
        Assert.Equal("52", Read(Tiles.GetFlowerTiles(Pos.MAIN)!.flower));
        Assert.Equal(("33", ""), (Read(Tiles.GetSeaTiles(Pos.MAIN)!.sea), Read(Own.discardTile)));
        Assert.DoesNotContain(Survey.VisibleWidgets(), seen => seen.Node.IsWithin(Tiles.ListenTile.Node));
    }

    [Fact]
    public void A_reset_drops_what_was_still_in_flight()
    {
        Tiles.TakeFlowerTile(Pos.LEFT, 55, [55]);
        Tiles.Discard(Pos.RIGHT, 11);
        Tiles.DiscardToSea(Pos.RIGHT, [11], [false]);
        Tiles.ShowHandStandTiles(Pos.OPPOSITE, Sixteen, false, null);
        Tiles.OpenHandTilesWaitingAction(Pos.OPPOSITE);
        // Two frames start the animations but do not finish them. Reset must cancel them, and the
        // two seconds after it give any leftover the time to show up.
        Step(2);
        Tiles.Reset();
        RunFor(2);

        Assert.Empty(Survey.VisibleWidgets());
    }

    [Fact]
    public void The_opening_deals_sorts_and_replaces_flowers()
    {
        List<uint> dealt = [.. Sixteen[..14], 51, 58];
        var winds = Enum.GetValues<Pos>().ToDictionary(pos => (uint)pos);
        // Each pair is a place counted from one and a flower: 51 and 58 are the fifteenth and
        // sixteenth tiles dealt. Place 17 lies beyond the deal, so 53 is not in the dealt hand yet
        // must reach the flower row too.
        List<List<uint>> pairs = [[15, 51], [16, 58], [17, 53]];
        var (count, steps) = (0u, 0);

        var hands = winds.Keys.ToDictionary(wind => wind, _ => dealt);
        Play(Tiles.DealAllTiles(winds, hands, each => count += each, () => steps++));
        // The callback reports tiles in portions, which must add up to four hands of 16, so 64.
        Assert.Equal((64u, string.Join(' ', dealt)), (count, Read(Own.hand)));

        Play(Tiles.SortAllTiles(dealt, dealt, dealt, dealt, dealt, dealt, dealt, dealt, () => steps++));
        Play(Tiles.FillAllTilesFlower(
            dealt, dealt, dealt, dealt, Sixteen, Sixteen, Sixteen, Sixteen, pairs, pairs, pairs, pairs, () => steps++));
        Assert.Equal((3, string.Join(' ', Sixteen)), (steps, Read(Own.hand)));
        Assert.Equal("51 58 53", Read(Tiles.GetFlowerTiles(Pos.LEFT)!.flower));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    public void The_wave_visits_every_tile_and_comes_to_rest(int size)
    {
        // A short hand fills the slots from the right end, so a single tile stands in the last
        // one.
        var slots = Tiles.GetHandTiles(Pos.LEFT)!.hand[^size..];
        HashSet<UiMjTile> lifted = [];
        Tiles.ShowHandStandTiles(Pos.LEFT, Sixteen[..size], false, null);
        Tiles.OpenHandTilesWaitingAction(Pos.LEFT);
        // A tile is lifted only for a while, so each frame is sampled and the set gathers the
        // tiles seen off their place.
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            lifted.UnionWith(slots.Where(IsLifted));
        }

        Tiles.CloseHandTilesWaitingAction(Pos.LEFT);
        RunFor(0.6);

        Assert.Equal(size, lifted.Count);
        Assert.DoesNotContain(slots, IsLifted);

        static bool IsLifted(UiMjTile slot) => slot.stand!.At != slot.OriginalStandLocalPos;
    }

    [Fact]
    public void Animations_of_one_tile_wait_their_turn_and_a_hidden_tile_plays_none()
    {
        List<string> ended = [];
        var tile = Own.takeTile;
        // Nothing is on show in this slot yet, so the animation is dropped and its callback never
        // runs.
        tile.PlayMoveIn(Vector2.One, Vector2.Zero, 0, 1, () => ended.Add("hidden"));
        tile.SetState(UiMjTile.State.STAND);
        tile.PlayJump(Vector2.Zero, Vector2.One, 1, 1, () => ended.Add("slow jump"));
        // If both ran at the same time the quick one would end first; the expected order proves
        // that it waits.
        tile.PlayMoveIn(Vector2.One, Vector2.Zero, 0, 1, () => ended.Add("quick move"));
        RunFor(1);

        Assert.Equal(["slow jump", "quick move"], ended);
    }

    /// <summary>
    /// Each stage has three seconds to finish; a slower one would miss its callback and run into
    /// the next.
    /// </summary>
    private void Play(System.Collections.IEnumerator steps)
    {
        Tiles.StartRoutine(steps);
        RunFor(3);
    }

    private string ReadMelds(Pos pos)
    {
        var row = Tiles.GetOpenTiles(pos)!;
        // The first three tiles of each meld lie in one flat list and the fourth ones in another,
        // so the nth chunk belongs to the nth fourth slot. An empty fourth slot adds no text.
        var melds = row.open.Chunk(UiMjOpenTiles.MeldWidth)
            .Zip(row.openKong4, (three, fourth) => Read(three.Append(fourth)));
        return string.Join(", ", melds);
    }
}
