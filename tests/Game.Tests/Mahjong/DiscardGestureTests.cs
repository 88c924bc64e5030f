/*
 * Tests how taps, drags and hovering over the player's own hand turn into a discard choice. The
 * constructor deals a hand and opens it to touch, with _choices collecting the reported places.
 * Grab, Release and Point enqueue pointer events and run frames so that the hand handles them; the
 * tests then compare the reported places with the state of the tiles. CloseHandTilesTouch ends the
 * choosing, even in the middle of a drag.
 */
using Pos = Game.Gui.Component.UiMjTileControl.Pos;

namespace Game.Tests.Mahjong;

public sealed class DiscardGestureTests : TileTest
{
    private readonly List<int> _choices = [];

    // After a pong: thirteen tiles stand in the row from slot 3 on, 27 stands apart, and 15 is barred.
    public DiscardGestureTests()
    {
        Tiles.ShowHandStandTiles(Pos.MAIN, Sixteen[2..], true, [15]);
        Tiles.OpenHandTilesTouch(Pos.MAIN, _choices.Add, UiMjHandTiles.NoDirective);
        Step();
    }

    /// <summary>
    /// Places count the standing tiles from the first one, 13, and not the slots: 16 is place 3.
    /// The drawn tile has an index of its own. The tap on 14 that follows must add nothing.
    /// </summary>
    [Theory]
    [InlineData(13, 0, 0)]
    [InlineData(26, 0, 12)]
    [InlineData(27, 0, UiMjHandTiles.DrawnTileIndex)]
    [InlineData(16, 150, 3)]
    public void A_tap_or_a_drag_past_the_line_reports_the_place_once(uint tileNum, float rise, int place)
    {
        Release(Grab(tileNum, rise));
        Release(Grab(14, 0));

        Assert.Equal([place], _choices);
        Assert.Equal("", Read(Slot(tileNum)));
    }

    [Fact]
    public void A_short_drag_snaps_back_and_the_player_may_choose_again()
    {
        Release(Grab(16, 24));
        Assert.Empty(_choices);
        Assert.Equal(Slot(16).OriginalStandLocalPos, Slot(16).stand!.At);

        Release(Grab(14, 0));
        Assert.Equal([1], _choices);
    }

    [Fact]
    public void Barred_tiles_and_the_right_button_do_nothing()
    {
        Release(Grab(15, 150));
        Release(Grab(14, 0, InputEvent.RightButton), InputEvent.RightButton);
        // Leaves only 13 open, so 27, which could be tapped before, now counts for nothing.
        Tiles.ReadyHands(Pos.MAIN, [13]);
        Release(Grab(27, 0));

        Assert.Empty(_choices);
        Assert.Equal("13 14* 15* 27*", Read(Slot(13), Slot(14), Slot(15), Slot(27)));
    }

    [Fact]
    public void When_time_runs_out_during_a_drag_the_tile_goes_back()
    {
        var point = Grab(16, 150);
        // Closes while the button is still down: the release that follows must report nothing.
        Tiles.CloseHandTilesTouch(Pos.MAIN);
        Release(point);

        Assert.Empty(_choices);
        Assert.Equal(Slot(16).OriginalStandLocalPos, Slot(16).stand!.At);
    }

    [Theory]
    [InlineData(0.06)]
    [InlineData(1)]
    public void The_slot_that_was_discarded_from_shows_again_however_soon_the_hand_is_redrawn(double seconds)
    {
        Input.Enqueue(InputEvent.Up(Grab(13, 0)));
        RunFor(seconds);
        Tiles.Discard(Pos.MAIN, 13);
        Tiles.ShowHandStandTiles(Pos.MAIN, Sixteen[3..], false, null);
        RunFor(1);

        Assert.Equal(string.Join(' ', Sixteen[3..]), Read(Own.hand.Append(Own.takeTile)));
    }

    [Fact]
    public void A_tile_that_a_click_would_discard_warms_under_the_pointer_and_no_other()
    {
        Point(16);
        Assert.Equal(UiMjTile.Hovered, Body(16));

        Point(15);
        Assert.Equal((Color.White, UiMjTile.Greyed), (Body(16), Body(15)));

        Point(14);
        // No frame runs before the check, so closing itself must take the warm colour away.
        Tiles.CloseHandTilesTouch(Pos.MAIN);
        Assert.Equal(Color.White, Body(14));

        Point(13);
        Assert.Equal(Color.White, Body(13));
    }

    [Fact]
    public void The_hint_prefers_the_drawn_tile_and_hides_without_a_match()
    {
        // Puts a second 14 apart from the row, so the hint has two matches to choose from.
        Tiles.TakeTile(Pos.MAIN, 14);
        Own.SetDiscardDirective(14);
        Assert.Equal(Own.takeTile.Node.WorldPosition.X, Own.directiveArrow!.WorldPosition.X);

        Own.SetDiscardDirective(41);
        Assert.False(Own.directiveArrow.Active);
    }

    /// <summary>
    /// Searches the row before the drawn tile, so of two equal tiles the row's is returned; throws
    /// if there is none.
    /// </summary>
    private UiMjTile Slot(uint tileNum) => Own.hand.Append(Own.takeTile).First(slot => slot.CurrentTileNum == tileNum);

    private Color? Body(uint tileNum) => Slot(tileNum).GetBgSpriteByStatus(UiMjTile.State.STAND)?.Color;

    private void Point(uint tileNum)
    {
        Input.Enqueue(InputEvent.Move(UiSpace.ToScreen(Slot(tileNum).OriginalStandPos.AsVector2())));
        Step();
    }

    /// <summary>
    /// Presses on a tile and lifts it in six moves, one frame each, so 150 units become 25 per
    /// move; a rise of 0 sends no move and is a tap. The rise is in UI units, the returned point in
    /// screen pixels, ready for Release.
    /// </summary>
    private Vector2 Grab(uint tileNum, float rise, int button = InputEvent.LeftButton)
    {
        const int Moves = 6;
        var point = UiSpace.ToScreen(Slot(tileNum).OriginalStandPos.AsVector2());
        Input.Enqueue(InputEvent.Down(point, button));
        Step();
        for (var i = 0; rise > 0 && i < Moves; i++)
        {
            point.Y += rise / Moves * Screen.PixelsPerUnit;
            Input.Enqueue(InputEvent.Move(point));
            Step();
        }

        return point;
    }

    private void Release(Vector2 point, int button = InputEvent.LeftButton)
    {
        Input.Enqueue(InputEvent.Up(point, button));
        RunFor(0.5);
    }
}
