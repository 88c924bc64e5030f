namespace House.Ratings;

/// <summary>
/// The rewards for rating the game, one for each place. Whether a rating was given cannot be known, so they are paid on
/// the player's word. A player who has played is invited at most once a day.
/// </summary>
public sealed partial class RatingsFeature : Feature
{
    // The invitation's text promises this figure.
    public const long RewardGold = 5_000;

    protected override string[] Schema =>
    [
        """
        CREATE TABLE ratings (
            player INTEGER NOT NULL REFERENCES players, place INTEGER NOT NULL, PRIMARY KEY (player, place));
        CREATE TABLE rating_days (
            player INTEGER PRIMARY KEY REFERENCES players,
            played INTEGER NOT NULL DEFAULT 0, invited INTEGER NOT NULL DEFAULT 0)
        """,
    ];

    private HouseDay Today => HouseDay.Of(Now);

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnEvaluation(SendState);
        on.Call.OnGetEvaluationReward(Claim);
        on.Call.OnUpdateEvaluationRewardState(NoteInvited);
        on.Event<RoundPlayed>(round => NotePlayed(round.Player));
    }

    private void NotePlayed(Player player)
    {
        if (player.IsComputer)
            return;

        Db.Execute($"""
            INSERT INTO rating_days (player, played) VALUES ({player}, {Today.Number})
            ON CONFLICT DO UPDATE SET played = excluded.played
            """);

        // After every round: the client does not believe the first state of a day that says "played".
        SendState(player);
    }

    private void NoteInvited(Player player)
    {
        Db.Execute($"""
            INSERT INTO rating_days (player, invited) VALUES ({player}, {Today.Number})
            ON CONFLICT DO UPDATE SET invited = excluded.invited
            """);
        SendState(player);
    }

    private void Claim(Player player, uint place)
    {
        var isReal = place is AndroidStore or IosStore or FanPage;
        if (isReal && Db.Execute($"INSERT OR IGNORE INTO ratings VALUES ({player}, {place})") == 1)
            Wallet.Give(player, RewardGold, MoneyReason.Reward);

        NoteInvited(player);
    }

    private void SendState(Player player)
    {
        var rated = Db.Query($"SELECT place FROM ratings WHERE player = {player}", row => row.UInt(0));
        var (played, invited) = Db.First(
            $"SELECT played, invited FROM rating_days WHERE player = {player}", row => (row.Long(0), row.Long(1)));
        player.Send(ClientCalls.ReplyEvaluation(new JsonObject
        {
            [IsEvaluationGoogleKey] = rated.Contains(AndroidStore) ? 1 : 0,
            [IsEvaluationIosKey] = rated.Contains(IosStore) ? 1 : 0,
            [IsEvaluationFacebookKey] = rated.Contains(FanPage) ? 1 : 0,
            [IsPlayedTodayKey] = played == Today.Number ? 1 : 0,
            [IsShowTodayKey] = invited == Today.Number ? 1 : 0,
            [ResetTimeKey] = Today.End,
        }.ToJsonString()));
    }
}
