/*
 * Plays the start of a hand in three coroutines: the deal, the sort and the exchange of the first
 * flowers. Nothing happens until a routine steps the enumerator, and its done callback runs only
 * if it is stepped to the end, so stopping it early skips that callback. The deal finds its rows
 * by wind through allPos. The other two pair their lists with Seats by position, so these must
 * come in the order main, right, opposite, left.
 */
namespace Game.Gui.Component;

/// <summary>
/// The deal, the sort and the first flowers: routines that the caller starts on a component of its own.
/// </summary>
public sealed partial class UiMjTileControl
{
    private const int Handful = 4;

    /// <summary>Deals four tiles at a time. Both maps go by wind, from 1.</summary>
    public IEnumerator DealAllTiles(
        IReadOnlyDictionary<uint, Pos> allPos,
        IReadOnlyDictionary<uint, List<uint>> allHandTiles,
        Action<uint>? dealEachDoneCb,
        Action? dealDoneCb)
    {
        // If a hand were 16 tiles, dealt would be 0, 4, 8 and 12, which makes four rounds of the
        // table.
        for (var dealt = 0; dealt < MjDefine.HAND_TILE_COUNT; dealt += Handful)
        {
            // Both maps need an entry for each wind from 1 to the seat count, since the indexer
            // throws on a missing key.
            for (uint wind = 1; wind <= MjDefine.SEAT_COUNT; wind++)
            {
                // Take ends quietly where the list does, so a short hand just gets fewer tiles in
                // its last round.
                foreach (var tileNum in allHandTiles[wind].Skip(dealt).Take(Handful))
                    GetHandTiles(allPos[wind])?.DealTile(tileNum);

                // The callback gets the constant 4, not a count of the tiles that were dealt.
                dealEachDoneCb?.Invoke(Handful);
                // The wait also follows the last handful, so dealDoneCb comes one interval after
                // it.
                yield return Wait.Seconds(_dealEachTimeRange);
            }
        }

        dealDoneCb?.Invoke();
    }

    /// <summary>Lays the hands face down and stands them up sorted.</summary>
    public IEnumerator SortAllTiles(
        List<uint> mainBeforeSort, List<uint> rightBeforeSort, List<uint> oppositeBeforeSort, List<uint> leftBeforeSort,
        List<uint> mainAfterSort, List<uint> rightAfterSort, List<uint> oppositeAfterSort, List<uint> leftAfterSort,
        Action? sortDoneCb)
    {
        // The unsorted hands are set first, so that the rows hold the dealt tiles when they are
        // turned face down.
        StandAll([mainBeforeSort, rightBeforeSort, oppositeBeforeSort, leftBeforeSort]);
        foreach (var pos in Seats)
            GetHandTiles(pos)?.AllSleepBack();

        yield return Wait.Seconds(_sortTimeRange);
        // The numbers change only now, after the wait with the tiles face down, so the player does
        // not see them jump.
        StandAll([mainAfterSort, rightAfterSort, oppositeAfterSort, leftAfterSort]);
        sortDoneCb?.Invoke();
    }

    /// <summary>
    /// Sets the dealt flowers aside and fills their places. A first flower is a pair: its place in the hand, from 1, and
    /// its number.
    /// </summary>
    public IEnumerator FillAllTilesFlower(
        List<uint> mainHandWithFlower, List<uint> rightHandWithFlower,
        List<uint> oppositeHandWithFlower, List<uint> leftHandWithFlower,
        List<uint> mainHandWithoutFlower, List<uint> rightHandWithoutFlower,
        List<uint> oppositeHandWithoutFlower, List<uint> leftHandWithoutFlower,
        List<List<uint>> mainFirstFlower, List<List<uint>> rightFirstFlower,
        List<List<uint>> oppositeFirstFlower, List<List<uint>> leftFirstFlower,
        Action? fillDoneCb)
    {
        List<uint>[] handWithFlower =
            [mainHandWithFlower, rightHandWithFlower, oppositeHandWithFlower, leftHandWithFlower];
        List<uint>[] handWithoutFlower =
            [mainHandWithoutFlower, rightHandWithoutFlower, oppositeHandWithoutFlower, leftHandWithoutFlower];
        List<List<uint>>[] firstFlower = [mainFirstFlower, rightFirstFlower, oppositeFirstFlower, leftFirstFlower];

        // The hands must stand with their flowers before the first pass, which flies the tiles out
        // of these very slots.
        StandAll(handWithFlower);
        foreach (var (pos, hand, flowers) in Seats.Zip(handWithFlower, firstFlower))
            RemoveFirstFlowers(pos, hand, flowers);

        yield return Wait.Seconds(_removeFlowerTimeRange);
        // The same flower pairs serve again: a place that gave up a flower is where its
        // replacement goes.
        foreach (var (pos, hand, flowers) in Seats.Zip(handWithoutFlower, firstFlower))
            ReplaceFirstFlowers(pos, hand, flowers);

        yield return Wait.Seconds(_fillFlowerTimeRange);
        fillDoneCb?.Invoke();
    }

    /// <summary>
    /// Places count from 1. In a hand of 16, places 1 to 16 pass, while 0 and 17 are logged and
    /// refused.
    /// </summary>
    private static bool IsInHand(Pos pos, uint place, List<uint> hand)
    {
        if (place >= 1 && place <= hand.Count)
            return true;

        Log.Debug("pos:{0}, flowerPosInHand :{1} is out of hand tile count:{2}", pos, place, hand.Count);
        return false;
    }

    /// <summary>
    /// Pairs hands with Seats by position; with fewer than four lists, the last seats would keep
    /// what they show.
    /// </summary>
    private void StandAll(IReadOnlyList<List<uint>> hands)
    {
        foreach (var (pos, hand) in Seats.Zip(hands))
            ShowHandStandTiles(pos, hand, false, null);
    }

    private void RemoveFirstFlowers(Pos pos, List<uint> hand, List<List<uint>> flowers)
    {
        // The lookups cannot give null here, because pos comes from Seats and so names a real
        // seat.
        var row = GetHandTiles(pos)!;
        var flowerRow = GetFlowerTiles(pos)!;
        foreach (var (i, pair) in flowers.Index())
        {
            // Place 0 would give -1, but IsInHand refuses it before the index is used.
            var index = (int)pair[0] - 1;
            if (IsInHand(pos, pair[0], hand) && index < row.hand.Count && i < flowerRow.flower.Count)
            {
                // The landing is worked out in the frame of the hand tile, since that is the tile
                // that flies.
                var (position, scale) = Landing(row.hand[index], flowerRow.flower[i]);
                row.RemoveFlowerTile(index, position, scale, null);
            }

            // This is outside the check, so a flower that cannot fly from the hand is still set in
            // its row.
            flowerRow.SetTile(i, pair[1]);
        }
    }

    private void ReplaceFirstFlowers(Pos pos, List<uint> hand, List<List<uint>> flowers)
    {
        var row = GetHandTiles(pos)!;
        foreach (var pair in flowers)
        {
            // A difference in length is only logged, and the filling goes on.
            if (hand.Count != row.hand.Count)
            {
                Log.Debug(
                    "pos:{0}, tilesHandWithoutFlower:{1} must same as hand UI tile count:{2}.",
                    pos, hand.Count, row.hand.Count);
            }

            var index = (int)pair[0] - 1;
            if (IsInHand(pos, pair[0], hand))
                row.FillFlowerTile(index, hand[index], null);
        }
    }
}
