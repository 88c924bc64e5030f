/*
 * Puts the server's offers to the own player and sends the answers. ShowActionChoice shows the
 * claim menu, and OnClaimChosen leads each choice to its method, which replies at once or, with
 * several chows or kongs, first opens a tile menu. DoDiscard opens the hand for a touch that
 * OnTilePicked answers. Both go out through Reply, while the change of cards has its own menu,
 * timer and call. When the time for a claim or discard runs out, CloseOffer takes away the means
 * to answer.
 */
using ActionType = Game.Project.Definition.MjDefine.ActionType;

namespace Game.Gui.Panel;

// What the server offers the own player, and the answers. When time runs out nothing is sent: the server has its own.
public sealed partial class PanelPlay
{
    private const int NoHint = -1;
    private const int ChangeCardSeconds = 8;

    private static readonly ActionType[] KongActions =
        [ActionType.EXPOSED_KONG, ActionType.CONCEALED_KONG, ActionType.ADD_KONG];

    /// <summary>The own seat deals, and has not yet been asked for a discard.</summary>
    private bool needFirstTakeTileTimeout;

    /// <summary>The kongs on offer, in the order of their menu.</summary>
    private List<(ActionType Action, uint Tile)> Kongs =>
    [
        .. Tiles.DoExposedKongList.Select(tile => (ActionType.EXPOSED_KONG, tile)),
        .. Tiles.DoCanceledKongList.Select(tile => (ActionType.CONCEALED_KONG, tile)),
        .. Tiles.DoAddKongList.Select(tile => (ActionType.ADD_KONG, tile)),
    ];

    /// <summary>
    /// A negative number from the directive is raised to 0, so -1 and 0 suggest the same action.
    /// </summary>
    private ActionType Suggested => (ActionType)Math.Max(0, Tiles.Directive.ActionTypeNum());

    /// <summary>
    /// The three kinds of kong share one button; KongChoice settles later which one is meant. An
    /// action without a button gives None.
    /// </summary>
    private static ClaimChoice ButtonOf(ActionType action) => action switch
    {
        ActionType.CHOW => ClaimChoice.Chow,
        ActionType.PONG => ClaimChoice.Pong,
        ActionType.EXPOSED_KONG or ActionType.CONCEALED_KONG or ActionType.ADD_KONG => ClaimChoice.Kong,
        ActionType.READY_HANDS => ClaimChoice.ReadyHands,
        ActionType.WIN => ClaimChoice.Win,
        ActionType.PASS => ClaimChoice.Pass,
        _ => ClaimChoice.None,
    };

    /// <summary>
    /// Accepts a slot from 0 to count - 1 with a kind that is not negative. With two chows, slot 2
    /// is logged and refused; the caller then sends nothing and leaves its menu open.
    /// </summary>
    private static bool IsChoice(int slot, int kind, int count)
    {
        if (slot >= 0 && slot < count && kind >= 0)
            return true;

        DebugTracer.Error(DebugTracer.KEY_ERROR, "tileChoice:{0} or typeId:{1} is not correct", slot, kind);
        return false;
    }

    /// <summary>
    /// Resets the timer along with the answer, so the methods that reply need not do it themselves.
    /// </summary>
    private void Reply(ActionType action, params List<uint> tiles)
    {
        _uiMjBoardControl.ResetTimer();
        RpcSender.MJ_ReplyAction((uint)action, tiles);
    }

    private void ShowActionChoice(MjEvent offer)
    {
        // The offer names its actions by their numbers written as text, so Offers compares the
        // number and not the enum's name.
        var keys = offer.Argument<List<string>>(0);
        _uiMjBoardControl.ShowActionChoiceMenu(
            Offers(ActionType.CHOW), Offers(ActionType.PONG), KongActions.Any(Offers), Offers(ActionType.READY_HANDS),
            Offers(ActionType.WIN), Offers(ActionType.PASS), OnClaimChosen, ButtonOf(Suggested));

        var own = Tiles.PlayerTiles;
        // This holds only for a win on the own turn, with the hand already ready; the last tile in
        // the list is the drawn one. A win on another player's discard leaves the hand alone.
        if (Offers(ActionType.WIN) && own.isReadyHands && Table.WhosTurn == own.playerTypeId)
        {
            isGetReadyHandTile = true;
            _uiMjTileControl.DiscardAtListen(TableSeat.Own, own.handList[^1], true);
        }

        // A claim gets extra time on top of the table's own; a discard does not.
        ShowTimer(Table.Timer + MjDefine.EXTRA_ACTION_TIMEOUT);

        bool Offers(ActionType action) => keys.Contains($"{(uint)action}");
    }

    /// <summary>
    /// None leaves the menu and the timer as they are. Another choice hides the menu first, so that
    /// a tile menu can take its place.
    /// </summary>
    private void OnClaimChosen(ClaimChoice choice)
    {
        if (choice == ClaimChoice.None)
            return;

        _uiMjBoardControl.HideActionChoiceMenu();
        switch (choice)
        {
            case ClaimChoice.Pass:
                PassChoice();
                break;
            case ClaimChoice.Chow:
                ChowChoice();
                break;
            case ClaimChoice.Pong:
                PongChoice();
                break;
            case ClaimChoice.Kong:
                KongChoice();
                break;
            case ClaimChoice.ReadyHands:
                ReadyHandsChoice();
                break;
            case ClaimChoice.Win:
                WinChoice();
                break;
            default:
                DebugTracer.Error(DebugTracer.KEY_ERROR, "Action choice menu error:{0}", (int)choice);
                break;
        }
    }

    private void PassChoice() => Reply(ActionType.PASS);

    /// <summary>
    /// Sends the first tile on offer; Take gives an empty list where indexing would throw if there
    /// were none.
    /// </summary>
    private void PongChoice() => Reply(ActionType.PONG, [.. Tiles.DoPongList.Take(1)]);

    private void WinChoice() => Reply(ActionType.WIN);

    private void ReadyHandsChoice()
    {
        _uiMjTileControl.ReadyHands(TableSeat.Own, [.. Tiles.DoListenTipList.Keys]);
        Reply(ActionType.READY_HANDS);
    }

    // The claimed tile is the middle one of a chow, whatever its rank.
    private void ChowChoice()
    {
        var chows = Tiles.DoChowList;
        if (chows is [var only])
        {
            // Only the two tiles from the own hand are sent. A chow of 3, 4 and 5 with 5 claimed
            // is listed as 3, 5, 4, so 3 and 4 go out.
            Reply(ActionType.CHOW, only[0], only[2]);
            return;
        }

        // The suggested chow is found by its two hand tiles. FindIndex gives -1 when none matches,
        // which is the same value as NoHint.
        int hint = Tiles.Directive.Chow is [var best, ..]
            ? chows.FindIndex(chow => chow[0] == best[0] && chow[2] == best[2])
            : NoHint;
        // The menu takes three chows; with only two on offer, the third argument is the default
        // value instead of an exception.
        _uiMjBoardControl.ShowChowActionTileChoiceMenu(
            chows.ElementAtOrDefault(0), chows.ElementAtOrDefault(1), chows.ElementAtOrDefault(2), Chosen, hint);

        void Chosen(int slot, int kind)
        {
            if (!IsChoice(slot, kind, chows.Count))
                return;

            Reply(ActionType.CHOW, chows[slot][0], chows[slot][2]);
            _uiMjBoardControl.HideChowActionTileChoiceMenu();
        }
    }

    private void KongChoice()
    {
        // Kongs builds a new list at each read. This one is kept, so that the slot chosen later
        // refers to the kongs as they were when the menu opened.
        var kongs = Kongs;
        if (kongs.Count == 0)
        {
            _uiMjBoardControl.ResetTimer();
            return;
        }

        if (kongs is [var only])
        {
            Reply(only.Action, only.Tile);
            return;
        }

        // The suggestion names an action and no tile, so the hint falls on the first kong of that
        // kind, or is -1 without one.
        _uiMjBoardControl.ShowKongActionTileChoiceMenu(
            Tiles.DoExposedKongList, Tiles.DoCanceledKongList, Tiles.DoAddKongList, Chosen,
            kongs.FindIndex(kong => kong.Action == Suggested));

        void Chosen(int slot, int kind)
        {
            if (!IsChoice(slot, kind, kongs.Count))
                return;

            // The slot counts through the three lists in turn: with one exposed and two concealed
            // kongs, slot 2 is the second concealed one. Action and tile come from the same entry.
            Reply(kongs[slot].Action, kongs[slot].Tile);
            _uiMjBoardControl.HideKongActionTileChoiceMenu();
        }
    }

    private void DoDiscard(MjEvent offer)
    {
        // Whatever was still being asked goes first, so that an old menu does not stand beside the
        // discard.
        WithdrawOffer();
        var advice = Tiles.Directive;
        IEnumerable<uint> suggested = Tiles.IsCallReadyHands ? advice.ReadyHandsForDiscard.Keys : advice.Discard;
        // The first suggested tile becomes the hint. The tiles are cast to int before the default
        // is applied, because a uint cannot hold the -1 of NoHint.
        _uiMjTileControl.OpenHandTilesTouch(
            TableSeat.Own, OnTilePicked, suggested.Select(tile => (int)tile).FirstOrDefault(NoHint));

        // The dealer's first discard gets its own time limit. The flag is cleared right after, so
        // later discards get the table's.
        ShowTimer(needFirstTakeTileTimeout ? MjDefine.FIRST_ACTION_TIMEOUT : Table.Timer);
        needFirstTakeTileTimeout = false;
    }

    /// <param name="place">The index of a standing tile; negative for the drawn one.</param>
    private void OnTilePicked(int place)
    {
        var hand = Tiles.PlayerTiles.handList;
        // The touch is closed before the reply, so that a second tile is not picked for the same
        // discard.
        _uiMjTileControl.CloseHandTilesTouch(TableSeat.Own);
        // In a hand of 14 tiles, a place of -1 sends the tile at index 13, and a place of 4 the
        // one at index 4.
        Reply(ActionType.DISCARD, place < 0 ? hand[^1] : hand[place]);
    }

    private void ShowTimer(int seconds)
    {
        // While PinchHit is set for the own player no countdown starts, so CloseOffer is not
        // called for this offer.
        if (TableSeat.Own.Player.PinchHit)
            return;

        if (Table.NoActionTimeout)
            Log.Debug("Timer has been closed.");
        else
            _uiMjBoardControl.ShowTimer(seconds, CloseOffer);
    }

    private void CloseOffer()
    {
        _uiMjTileControl.CloseHandTilesTouch(TableSeat.Own);
        _uiMjBoardControl.ResetActionChoiceMenu();
        _uiMjBoardControl.ResetActionTileChoiceMenu();
    }

    /// <summary>The game has moved on from whatever the player was being asked.</summary>
    private void WithdrawOffer()
    {
        _uiMjBoardControl.ResetTimer();
        _uiMjBoardControl.HideActionChoiceMenu();
        _uiMjBoardControl.ResetActionTileChoiceMenu();
        _uiMjBoardControl.ResetChangeCardMenu();
    }

    private void ShowChangeCard(MjEvent offer)
    {
        _uiMjBoardControl.ResetPreparePlayIndicate();
        // This timer does not go through ShowTimer, so PinchHit and NoActionTimeout have no effect
        // on it, and its end resets only the change card menu.
        _uiMjBoardControl.ShowTimer(ChangeCardSeconds, _uiMjBoardControl.ResetChangeCardMenu);
        _uiMjBoardControl.ShowChangeCardMenu(OnChangeCardChosen);
    }

    private void OnChangeCardChosen(int choice)
    {
        // The answer does not pass through Reply, so the timer is reset here. A choice that is
        // neither of the two is logged and not sent, with the menu already gone.
        _uiMjBoardControl.ResetTimer();
        _uiMjBoardControl.ResetChangeCardMenu();
        if (choice == UiMjChangeCardMenu.Change)
            RpcSender.MJ_OtherAction((uint)MjDefine.OtherActionType.ChangCard);
        else if (choice == UiMjChangeCardMenu.WithoutSkill)
            RpcSender.MJ_OtherAction((uint)MjDefine.OtherActionType.WithoutSkill);
        else
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Change card menu error:{0}", choice);
    }

    private void ReplyChangeCard(MjEvent change)
    {
        CutOpeningShort();
        var own = Tiles.PlayerTiles;
        // Argument 1 holds the tiles given up and argument 0 those that replace them. The new ones
        // are added at the end of the hand, and the hand is then shown from the changed list.
        change.Argument<List<uint>>(1).ForEach(own.HandTilesRemove);
        own.handList.AddRange(change.Argument<List<uint>>(0));
        _uiMjTileControl.ShowHandStandTiles(TableSeat.Own, own.handList, false, null);
    }
}
