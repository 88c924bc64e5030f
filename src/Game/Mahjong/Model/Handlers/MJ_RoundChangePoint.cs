namespace OrvexStack;

/// <summary>What each seat has won or lost in the round.</summary>
public partial class MJ_RoundChangePoint
{
    public override void Invoke(string gains, string ranking)
    {
        var table = MjData.Current.GameInfoData;
        var gainsByWind = Json.ParseObject(gains);
        table.RoundGainPoint = BySeat(gainsByWind, gain => gain.ToList()[0].ToDouble());
        table.RoundGainMoney = BySeat(gainsByWind, gain => gain.ToList()[1].ToDouble());

        var rankingByWind = Json.ParseObject(ranking);
        var rankingPoints = BySeat(rankingByWind, points => points.ToDouble());

        // A drawn round has neither a winner nor ranking points, and that is no error.
        if (GameInfoData.IsSeat(table.ResultWinner))
            table.WinnerRankingPoint = rankingPoints[(int)table.ResultWinner - 1];
        else if (rankingByWind.Count > 0)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "winner value range error, winner:{0}.", table.ResultWinner);

        MjData.Current.Raise(MjEventType.MJ_RoundChangePoint);
    }

    private static List<double> BySeat(JsonObject byWind, Func<JsonNode?, double> read)
    {
        var values = GameInfoData.ZeroPerSeat();
        foreach (var (wind, value) in byWind)
            values[(int)GameInfoData.SwitchPosition(MjJson.KeyNumber(wind)) - 1] = read(value);

        return values;
    }
}
