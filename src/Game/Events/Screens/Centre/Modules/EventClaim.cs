namespace Game.Gui.Panel;

/// <summary>
/// The checks that an event's claim passes on the device before it is sent; the house judges it again.
/// </summary>
public static class EventClaim
{
    /// <summary>The text that refuses a claim, or null when the claim may go on to the space check.</summary>
    public static int? RefusalOf(int rule, bool isClaimed, int value, int target, uint end)
    {
        bool isClaimedForGood = rule switch
        {
            (int)EventClaimRule.Once or (int)EventClaimRule.Daily => isClaimed,
            _ => false,
        };
        if (isClaimedForGood)
            return rule == (int)EventClaimRule.Once ? TextId.EventClaimedOnce : TextId.EventClaimedToday;

        if (value >= target)
            return null;

        return (uint)GameTime.instance.GetAdjustTime() < end ? TextId.EventNotReached : TextId.EventOver;
    }

    /// <summary>Claims the event's reward, unless a rule or a full backpack stands in the way.</summary>
    public static void Try(
        PanelEvent panel, int eventId, int rule, bool isClaimed, int value, int target, uint end, List<ItemDetail> items)
    {
        if (rule is < (int)EventClaimRule.Once or > (int)EventClaimRule.Unlimited)
        {
            Log.Debug("reward count type error: countType {0}", rule);
            return;
        }

        if (RefusalOf(rule, isClaimed, value, target, end) is { } refusal)
        {
            SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(refusal, DefString.GetString(refusal));
            return;
        }

        var backpack = PlayerData.Instance.Backpack;
        if (items.Exists(item => BackpackRoom.LacksRoomFor(item.Type) && !backpack.IsItemExist(item.Id)))
        {
            panel.ExpandAskPopup();
            return;
        }

        RpcSender.EventSystemRequest(EventProtocol.Claim, (uint)eventId);
    }

    /// <summary>The items that stand in a row's reward columns, for those whose id is set.</summary>
    public static List<ItemDetail> RewardsOf(params (int Id, int Amount)[] columns) =>
    [
        .. columns.Where(column => column.Id > 0)
            .Select(column => ItemManager.CreateItemDetail((uint)column.Id, (uint)column.Amount))
            .OfType<ItemDetail>(),
    ];

    /// <summary>Shows up to three rewards in the layout for their number.</summary>
    public static void ShowRewards(UiGoalEventMoudle holder, List<ItemDetail> items)
    {
        switch (items.Count)
        {
            case 0:
                Log.Debug("total item error");
                holder.HideRewards();
                break;
            case 1:
                holder.SetRewardItemOne(items[0]);
                break;
            case 2:
                holder.SetRewardItemTwo(items[0], items[1]);
                break;
            default:
                holder.SetRewardItemThree(items[0], items[1], items[2]);
                break;
        }
    }
}
