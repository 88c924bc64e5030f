namespace OrvexStack;

/// <summary>The rating state, asked for or pushed.</summary>
public partial class ReplyEvaluation
{
    public override void Invoke(string p1)
    {
        if (!ServerReply.TryRead(nameof(ReplyEvaluation), () => Evaluation.Read(Json.ParseObject(p1)), out var state))
            return;

        var rating = PlayerData.Instance.Evaluation;
        rating.IsAndroidGot = state.is_evaluation_google == 1;
        rating.IsIosGot = state.is_evaluation_ios == 1;
        rating.IsFacebookGot = state.is_evaluation_facebook == 1;
        rating.IsPlayedToday = state.is_played_today == 1;
        rating.IsShowToday = state.is_show_today == 1;

        // Last, so that the first state of a day never invites.
        rating.ResetTime = state.reset_time;
    }
}
