namespace Game.Gui.Panel;

public sealed partial class PanelRanking
{
    private static readonly Dictionary<int, int> ScoreFormats = new()
    {
        [RankingType.MJ_WIN] = TextId.RankingScoreWins,
        [RankingType.MJ_SELF_PICK] = TextId.RankingScoreSelfDraws,
        [RankingType.MJ_GOLD] = TextId.RankingScoreGold,
        [RankingType.SLOT1_GOLD] = TextId.RankingScoreGold,
        [RankingType.SLOT2_GOLD] = TextId.RankingScoreGold,
        [RankingType.DERBY_GOLD] = TextId.RankingScoreGold,
        [RankingType.SLOT1_BET] = TextId.RankingScoreBets,
        [RankingType.SLOT2_BET] = TextId.RankingScoreBets,
        [RankingType.SLOT1_BONUS] = TextId.RankingScoreBonus,
        [RankingType.SLOT2_FRUIT] = TextId.RankingScoreTimes,
        [RankingType.DERBY_WIN] = TextId.RankingScoreTimes,
        [RankingType.DERBY_SPECIAL] = TextId.RankingScoreTimes,
    };

    // A score of one in the words that count it; the others read as well for one as for many.
    private static readonly Dictionary<int, int> ScoreOfOneFormats = new()
    {
        [TextId.RankingScoreWins] = TextId.RankingScoreWin,
        [TextId.RankingScoreSelfDraws] = TextId.RankingScoreSelfDraw,
        [TextId.RankingScoreBonus] = TextId.RankingScoreBonusGame,
        [TextId.RankingScoreTimes] = TextId.RankingScoreTime,
    };

    private (int EventType, Action<RankingEvent> Listener, Action<int> Refused)? _fetching;

    // One view is fetched at a time: a later request takes the place of one that has not been answered. A refused
    // request shows the view with what the store holds, rather than leave the screen empty.
    private void Fetch(int cmd, int eventType, Action show)
    {
        StopFetching();
        Action<RankingEvent> listener = _ =>
        {
            StopFetching();
            show();
        };
        Action<int> refused = replyCmd =>
        {
            if (replyCmd != cmd + 1)
                return;

            StopFetching();
            show();
        };
        _fetching = (eventType, listener, refused);
        Store.Event.AddListener(eventType, listener);
        Store.Refused += refused;
        Request(cmd);
    }

    private void StopFetching()
    {
        if (_fetching is var (eventType, listener, refused))
        {
            Store.Event.RemoveListener(eventType, listener);
            Store.Refused -= refused;
        }

        _fetching = null;
    }
}
