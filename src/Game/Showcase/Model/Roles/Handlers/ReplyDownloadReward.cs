/*
 * Logs a refused claim and stops, or else builds the reward item, stores the claimed flag and
 * raises DownloadReward with the item.
 */
namespace OrvexStack;

/// <summary>The answer to claiming the reward for downloading all companions' pictures.</summary>
public partial class ReplyDownloadReward
{
    public override void Invoke(uint result, string reward)
    {
        if (result != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyDownloadReward Error!! result={0}", result);
            return;
        }

        var message = Json.ParseObject(reward);
        var item = ItemManager.CreateItemDetail(message.UInt(RoleKey.RewardId), message.UInt(RoleKey.RewardAmount));
        var store = PlayerData.Instance.Role;
        // Set before the event, so a listener that calls IsDownloadAllRemindShow sees the new
        // flag.
        store.GetDownloadReward = message.Required(RoleKey.DownloadFlag).ToInt();
        store.Event.Dispatch(RoleEventType.DownloadReward, new RoleEvent { Value = item });
    }
}
