/*
 * Stores how the round ended, reveals each seat's concealed kongs and hand, then places the
 * winning tile unless the round was a draw. The big hand's event comes before the one for the
 * round's end, and the item gains are stored between the two.
 */
namespace OrvexStack;

/// <summary>The round has ended, and the hands are revealed.</summary>
public partial class MJ_RoundOver
{
    private const string WinningTileKey = "wc";
    private const string HandKey = "h";
    private const string ConcealedKongsKey = "ck";

    public override void Invoke(uint type, string hands, uint bigHand, string items)
    {
        var data = MjData.Current;
        data.GameInfoData.RoundOverType = type;
        var winningTile = 0u;
        foreach (var (wind, seat) in Json.ParseObject(hands))
        {
            // A seat without the tile keeps the one found so far; if several name one, the last
            // counts.
            winningTile = seat.UInt(WinningTileKey, winningTile);
            Reveal(MjJson.KeyNumber(wind), seat);
        }

        if (type != MjDefine.RoundOverType.DRAW)
            data.TilesData.ResultWinnerTile(winningTile, type == MjDefine.RoundOverType.SELF_DRAW_WIN);

        if (bigHand != 0)
            data.Raise(MjEventType.MJ_ShowBigCardEffect, bigHand);

        data.GameInfoData.RoundGainItem = ItemChange.ToDetails(ItemChange.ReadList(Json.Parse(items)));
        data.Raise(MjEventType.MJ_RoundOver);
    }

    private static void Reveal(uint wind, JsonNode? seat)
    {
        var data = MjData.Current;
        // The key is the first tile and the value the rest: "5": [5, 5, 5] becomes [5, 5, 5, 5].
        var kongs = seat.Object(ConcealedKongsKey)
            .Select(kong => kong.Value.ToNumbers().Prepend(MjJson.KeyNumber(kong.Key)).ToList());
        data.TilesData.ResultKongTile([.. kongs], wind);
        // The own hand is skipped, though the own kongs are stored above.
        if (seat.Has(HandKey) && wind != data.GameInfoData.UserWind)
            data.TilesData.ResultHandTile(seat.Member(HandKey).ToNumbers(), wind);
    }
}
