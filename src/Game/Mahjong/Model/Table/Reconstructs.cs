/*
 * Rebuilds a table in progress from one JSON object whose keys are the numbers of ReconstructCmd.
 * Parse hands each entry to Apply, which writes it to the current GameInfoData or TilesData, in
 * many cases through ByWind, which splits it by player. The last discard and the tiles left are
 * settled only after that loop, since they depend on what it writes or would be overwritten by it.
 */
namespace Game.Project.Data;

/// <summary>Writes the snapshot of a running table into the model. The own wind must be known already.</summary>
public static partial class Reconstructs
{
    private const int MeldElements = 2;

    private static GameInfoData Table => MjData.Current.GameInfoData;

    private static TilesData Tiles => MjData.Current.TilesData;

    public static void Parse(string json)
    {
        var snapshot = Json.ParseObject(json);
        foreach (var (key, value) in snapshot)
            Apply((ReconstructCmd)MjJson.KeyNumber(key), value);

        // This waits for the loop because it needs both PreDiscardWind and the filled discard
        // pile, whichever comes first in the snapshot. Without the entry PrevSeaTileIndex keeps
        // its value.
        if (snapshot.Has(KeyOf(ReconstructCmd.LAST_DISCARDER)))
        {
            var discarder = Tiles.SeatOf(Tiles.PreDiscardWind);
            // Five discards give index 4. An empty pile gives 0, where -1 would wrap in the cast.
            Table.PrevSeaTileIndex = [discarder.playerTypeId, (uint)Math.Max(0, discarder.seabed.Count - 1)];
        }

        // This must follow the loop: the TABLE_ROUND case calls SetGameInfo, which resets
        // TotalTiles to the full count. REMAIN_CARD is therefore read here and has no case in
        // Apply.
        Table.TotalTiles = snapshot.UInt(KeyOf(ReconstructCmd.REMAIN_CARD), MjDefine.ROUND_TILE_COUNT);
    }

    /// <summary>
    /// The cast yields the member's number instead of its name, to match the keys of the snapshot.
    /// </summary>
    private static string KeyOf(ReconstructCmd member) => $"{(uint)member}";

    private static void Apply(ReconstructCmd member, JsonNode? value)
    {
        // Members without a case are passed over silently.
        switch (member)
        {
            case ReconstructCmd.MY_HAND_CARD:
                Tiles.PlayerTiles.handList = value.ToNumbers();
                break;
            case ReconstructCmd.MELD_CARD:
                ByWind(value, AddMelds);
                break;
            case ReconstructCmd.BONUS_CARD:
                ByWind(value, (wind, flowers) => Tiles.SeatOf(wind).flowerList = flowers.ToNumbers());
                break;
            case ReconstructCmd.SEA_CARD:
                // Discards go through AddDiscard one at a time, in the order listed, whereas the
                // own hand and the flowers replace their lists whole.
                ByWind(value, (wind, discards) => discards.ToNumbers().ForEach(Tiles.SeatOf(wind).AddDiscard));
                break;
            case ReconstructCmd.SEA_CARD_BE_MELD:
                ByWind(value, MarkClaimed);
                break;
            case ReconstructCmd.HAND_CARD_NUM:
                ByWind(value, SetHiddenHand);
                break;
            case ReconstructCmd.WIN_RESULT:
                SetWinner(value.ToNumbers());
                break;
            case ReconstructCmd.SP_STAGE:
                SetStage(value.ToNumbers());
                break;
            case ReconstructCmd.READY_HAND:
                ByWind(value, (wind, isReady) => Tiles.SeatOf(wind).isReadyHands = isReady.ToBool());
                break;
            case ReconstructCmd.TABLE_ROUND:
                var round = value.ToNumbers();
                // The numbers are the prevailing wind, the dealer's wind and the dealer's run of
                // deals, in that order.
                Table.SetGameInfo(round[0], round[1], round[2]);
                break;
            case ReconstructCmd.WHOS_TURN:
                Table.SetWhosTurn(value.ToUInt());
                break;
            case ReconstructCmd.LAST_DISCARDER:
                Tiles.PreDiscardWind = value.ToUInt();
                break;
            case ReconstructCmd.RACE_INFO:
                SetRace(value.ToNumbers());
                break;
        }
    }

    private static void ByWind(JsonNode? value, Action<uint, JsonNode?> apply)
    {
        var entries = value.ToList();
        // The place in the list gives the wind: index 0 is wind 1 and index 3 is wind 4. The list
        // must therefore have an entry for each wind, even an empty one.
        for (var index = 0; index < MjDefine.SEAT_COUNT; index++)
            apply((uint)index + 1, entries[index]);
    }

    private static void AddMelds(uint wind, JsonNode? melds)
    {
        foreach (var meld in melds.ToList())
        {
            // A meld must be a pair whose second element is a list of numbers. An entry of another
            // length is logged and skipped, and the rest still load.
            if (meld is JsonArray { Count: MeldElements })
                Tiles.ReconstructOpenTile(wind, meld[0].ToUInt(), meld[1].ToNumbers());
            else
                Log.Warn("elements count not equal 2");
        }
    }

    private static void MarkClaimed(uint wind, JsonNode? positions)
    {
        // Positions count from 1, so position 1 marks index 0.
        foreach (var position in positions.ToList())
            Tiles.SeatOf(wind).seabedDark[position.ToInt() - 1] = true;
    }

    private static void SetHiddenHand(uint wind, JsonNode? count)
    {
        // The own tiles come through MY_HAND_CARD, so the own entry is skipped here and only the
        // other hands are set by count.
        if (wind != Table.UserWind)
            Tiles.SeatOf(wind).SetHiddenHand(Math.Min(count.ToInt(), MjDefine.HAND_TILE_COUNT + 1));
    }

    private static void SetWinner(List<uint> winds)
    {
        if (winds.Count > 0)
            Table.ResultWinner = GameInfoData.SwitchPosition(winds[0]);

        // A single entry names only the winner and leaves ResultChucker as it was, which is 0
        // after Init.
        if (winds.Count > 1)
            Table.ResultChucker = GameInfoData.SwitchPosition(winds[1]);
    }

    private static void SetStage(List<uint> stage)
    {
        // The first number is the kind of stage and the second its seconds.
        switch ((MjDefine.ReconstructSPStageType)stage[0])
        {
            case MjDefine.ReconstructSPStageType.PAUSE:
                Table.PauseSec = stage[1];
                break;
            case MjDefine.ReconstructSPStageType.WAIT_PLAY_ACK:
                // The cap keeps the wait within the usual display time, even if the server sends
                // more.
                Table.RoundResultSec = Math.Min(stage[1], MjDefine.SHOW_ROUND_RESULT_SEC);
                break;
            case MjDefine.ReconstructSPStageType.WAIT_FINAL_ACK:
                Table.TotalResultSec = Math.Min(stage[1], MjDefine.SHOW_TOTAL_RESULT_SEC);
                break;
        }
    }

    private static void SetRace(List<uint> standing)
    {
        var race = Table.RankSettlement;
        race.Rank = standing[0];
        race.Score = standing[1];
        race.RoundGainScore = standing[2];
        race.TotalRoundGainScore = standing[3];
        // The flags come after the four reads, so a list that is too short throws before the
        // display is turned on.
        race.OpenRoundInfo = true;
        race.OpenTotalInfo = true;
    }
}
