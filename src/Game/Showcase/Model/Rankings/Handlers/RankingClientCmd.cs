/*
 * Turns a ranking reply into stored data and an event. RouteOf maps the command to its event and
 * to the sections of the store it may fill; then the error code is checked, the JSON is read, the
 * store is updated and the event is dispatched. A refused or unreadable reply changes no ranking
 * data and goes to ReleaseWait instead.
 */
namespace OrvexStack;

/// <summary>The answer to every ranking request.</summary>
public partial class RankingClientCmd
{
    public override void Invoke(int cmd, int code, string json)
    {
        if (RouteOf(cmd) is not var (eventType, sections))
        {
            Journal.Warning($"Not Define Cmd({cmd}).");
            return;
        }

        if (code != RankingRpcErrorCode.SUCCESS)
        {
            Log.Error("get error code:{0}.", code);
            ReleaseWait(cmd);
            return;
        }

        if (!ServerReply.TryRead(nameof(RankingClientCmd), () => new RankingReply(Json.ParseObject(json)), out var reply))
        {
            ReleaseWait(cmd);
            return;
        }

        var store = PlayerData.Instance.PlayerRanking;
        // Applied before the event goes out, so that listeners already find the new data in the
        // store.
        reply.ApplyTo(store, sections);
        // These two replies also carry the uid they answer for, so their event holds [0, uid]; the
        // others send [0] alone.
        bool isOnePeriod = cmd is RankingRpcCmd.GET_RANK_DATA_REPLY or RankingRpcCmd.GET_POPUP_DATA_BY_UID_REPLY;
        store.Event.Dispatch(eventType, new RankingEvent { paramsList = isOnePeriod ? [0, reply.Uid] : [0] });
    }

    // No event follows a refusal, so a lobby that waits for its popup's board would hold input for good, and a screen
    // that waits for its view's data would show nothing.
    private static void ReleaseWait(int cmd)
    {
        LockManager.GetInstance()?.UnlockAll(LockKey.RANKING_RPC);
        PlayerData.Instance.PlayerRanking.NoteRefused(cmd);
    }

    /// <summary>
    /// The sections limit what a reply may overwrite: GET_RANK_DATA_REPLY touches only the board,
    /// for example, and leaves the leaders as they were. A new command needs a row here, or Invoke
    /// logs it and stops.
    /// </summary>
    private static (int EventType, RankingSections Sections)? RouteOf(int cmd) => cmd switch
    {
        RankingRpcCmd.GET_RANKING_TOP_REPLY => (RankingEventType.GET_RANKING_TOP_REPLY, RankingSections.Leaders),
        RankingRpcCmd.GET_RANKING_DATA_BY_GAME_REPLY =>
            (RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, RankingSections.Periods | RankingSections.Board),
        RankingRpcCmd.GET_RANK_DATA_REPLY => (RankingEventType.GET_RANK_DATA_REPLY, RankingSections.Board),
        RankingRpcCmd.GET_POPUP_DATA_REPLY => (RankingEventType.GET_POPUP_DATA_REPLY, RankingSections.All),
        RankingRpcCmd.GET_POPUP_DATA_BY_UID_REPLY =>
            (RankingEventType.GET_POPUP_DATA_BY_UID_REPLY, RankingSections.Board | RankingSections.NextScore),
        _ => null,
    };
}
