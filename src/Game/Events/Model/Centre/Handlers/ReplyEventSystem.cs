/*
 * Handles both replies of the event system, told apart by the protocol number. A list reply
 * refreshes EventInfo and its cooldown; a claim reply applies the rewards first and then the list
 * that may come with them. Both store a list through Replace, so ListChanged goes out before
 * ReplyEventList or ReplyGetReward.
 */
namespace OrvexStack;

/// <summary>The event list, or the outcome of a claim.</summary>
public partial class ReplyEventSystem
{
    private const int ListCdSeconds = 60;

    private static EventInfo Events => PlayerData.Instance.EventInfo;

    public override void Invoke(uint protocol, uint intArg, string strArg, List<uint> intArgs, List<string> strArgs)
    {
        if (protocol == EventProtocol.ListReply)
            OnList(intArg, strArg);
        else if (protocol == EventProtocol.ClaimReply)
            OnClaim(intArg, strArg, strArgs.FirstOrDefault());
        else
            Log.Warn("NYI protocol={0}", protocol);
    }

    /// <summary>
    /// Turns a failed read into null. An empty list is not null, so it still replaces the old one.
    /// </summary>
    private static List<T>? TryRead<T>(Func<List<T>> read) =>
        ServerReply.TryRead(nameof(ReplyEventSystem), read, out var list) ? list : null;

    private static void Replace(List<EventData> list)
    {
        // Rebuilt before the dispatch, so listeners see the new lists and RemindCount.
        Events.Rebuild(list);
        Events.Event.Dispatch(EventInfoEventType.ListChanged);
    }

    private static void OnList(uint errorNo, string json)
    {
        if (errorNo == StillInCd)
        {
            Log.Warn("still in cd");
        }
        else if (TryRead(() => EventInfo.ReadList(json)) is { } list)
        {
            Replace(list);
            // Only a list that was read moves the cooldown: at time 1000, the next may be asked
            // for from 1060.
            Events.CDTime = GameTime.instance.GetAdjustTime() + ListCdSeconds;
        }

        // The lobby is hidden already, so the centre has to open, if only with the lists that it had.
        if (!Events.OpenByButton)
            return;

        // Cleared first, so a later list that nobody asked for does not open the centre.
        Events.OpenByButton = false;
        Events.Event.Dispatch(EventInfoEventType.ReplyEventList);
    }

    private static void OnClaim(uint errorNo, string rewardsJson, string? listJson)
    {
        switch (errorNo)
        {
            case Success:
                OnClaimed(rewardsJson, listJson);
                break;
            case Expired:
                Events.Event.Dispatch(EventInfoEventType.EventExpired);
                break;
            case NotReady:
                Log.Warn("not ready");
                break;
            case StillInCd:
                Log.Warn("still in cd");
                break;
            default:
                Log.Warn("event claim refused, code:{0}", errorNo);
                break;
        }
    }

    private static void OnClaimed(string rewardsJson, string? listJson)
    {
        // Without readable rewards the claim stops here: the list is not replaced and
        // ReplyGetReward is not dispatched.
        if (TryRead(() => ItemChange.ReadList(Json.Parse(rewardsJson))) is not { } rewards)
            return;

        rewards.ForEach(reward => reward.Apply());
        // Raised once for the whole claim, after every reward has been applied.
        PlayerData.Instance.Backpack.Raise(BackpackEventType.ReplyItemUse, Success, ItemChange.ToDetails(rewards));

        // The rewards are the player's even if the new list is missing or cannot be read.
        if (listJson != null && TryRead(() => EventInfo.ReadList(listJson)) is { } list)
            Replace(list);

        Events.Event.Dispatch(EventInfoEventType.ReplyGetReward);
    }
}
