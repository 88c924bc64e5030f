/*
 * Splits one object into the offer to play again, under its own key, and the totals, under each
 * wind. Both are stored before the event is raised.
 */
namespace OrvexStack;

/// <summary>The totals of the game, and the offer to play again.</summary>
public partial class MJ_GameOverAndFinalResult
{
    private const string AgainKey = "sign_up_again";

    public override void Invoke(string result)
    {
        Log.Debug(result);
        var members = Json.ParseObject(result);
        if (members.Has(AgainKey))
            ReadOffer(members.List(AgainKey));

        // The offer's key is left out because the other keys are read as wind numbers.
        foreach (var (wind, totals) in members.Where(member => member.Key != AgainKey))
            ReadTotals(MjJson.KeyNumber(wind), totals.ToList());

        MjData.Current.Raise(MjEventType.MJ_GameOverAndFinalResult);
    }

    private static void ReadOffer(JsonArray offer)
    {
        var again = MjData.Current.GameInfoData.SignUpAgain;
        again.TableId = offer[0].ToUInt();
        again.ShowBtn = offer[1].ToDouble() == 1;
        // Remembered even if the button is not to be shown.
        PlayerData.Instance.SignUpInfo.LatestSignUpTableId = again.TableId;
    }

    private static void ReadTotals(uint wind, JsonArray totals)
    {
        // An empty seat stops the whole message: winds already read keep their totals, and the
        // event is not raised.
        var player = GameInfoData.GetMjPlayerInfo(wind)
            ?? throw new InvalidOperationException($"Nobody sits at wind {wind}.");
        player.PlayerState = totals[0].ToInt();
        player.TotalGainPoint = totals[1].ToDouble();

        var table = MjData.Current.GameInfoData;
        // SwitchPosition counts seats from 1 and the lists from 0, so position 3 writes to index
        // 2.
        var index = (int)GameInfoData.SwitchPosition(wind) - 1;
        table.TotalGainPoint[index] = player.TotalGainPoint;
        table.TotalGainMoney[index] = totals[2].ToDouble();
        table.TRRankingPoint[index] = totals[3].ToDouble();
    }
}
