/*
 * Fills the panel's accumulation area for one event and sends its claim. ShowContent joins the
 * design row found through sub_type with the player's standing found through the event's id, and
 * stores the goal, event id and end time on the holder. Claim reads these back when the button is
 * tapped, so ShowContent must have run first.
 */
using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>An accumulation event: reach a target, then claim its rewards.</summary>
public sealed class AccumulateEventMoudle(PanelEvent panel) : IEvent(panel)
{
    private readonly EventAccumulateDesignTable? _accumulateListDesignTable =
        DesignTableManager.Instance.GetDesignTable<EventAccumulateDesignTable>();

    private readonly UiAccumulateEventMoudle _accumulateMoudle = panel.GetAccumulaMoudle();
    private List<ItemDetail> _itemDetailList = [];

    public override void ShowContent(EventDesignData data)
    {
        // Without both the goal and a standing it stops before touching the holder, and the
        // panel's current module stays as it was.
        if (_accumulateListDesignTable?.GetDesignData(data.sub_type) is not { } goal
            || !Events.PlayerEventList.TryGetValue(data.id, out var standing))
            return;

        var holder = _accumulateMoudle;
        holder._accumulateDesignData = goal;
        holder._accumulateId = goal.id;
        holder._eventId = data.id;
        QVUIEventListener.Get(holder.Btn.Node).onClick = _ => Claim();
        // An empty iconName keeps the sprite the button already has.
        holder.Btn.NormalSprite = goal.iconName.Length > 0 ? goal.iconName : holder.Btn.NormalSprite;

        _itemDetailList = _panel.GetItemDetailList();
        _itemDetailList.AddRange(EventClaim.RewardsOf(
            (goal.item1, goal.item_num1), (goal.item2, goal.item_num2), (goal.item3, goal.item_num3)));
        EventClaim.ShowRewards(holder, _itemDetailList);

        var (start, end) = PeriodOf(data);
        holder.InitCalculateCountdown((int)SetTime(start, end));
        SetEventSprite(holder.Picture, goal.atlasName, goal.spriteName);
        holder.DescriptionLabel.Text = goal.helpText;
        // A daily event with a positive status shows the done text. Otherwise the text gets the
        // value and what remains: 30 of 100 gives 30 and 70, and 120 of 100 gives 120 and 0.
        holder.AccumulateLabel.Text = standing.status > 0 && goal.type5 == (int)EventClaimRule.Daily
            ? DefString.GetString(TextId.EventDoneToday)
            : string.Format(
                CultureInfo.InvariantCulture, goal.progressText, standing.value, Math.Max(
                    goal.type2 - standing.value, 0));
        holder._endTime = (int)end;
        holder._playerValue = standing.value;
        _panel.SetCurrnetMoudle(holder.Node);
    }

    private void Claim()
    {
        // The standing is looked up again, so the claim uses the value and status at the time of
        // the tap, not those shown earlier.
        if (_accumulateMoudle._accumulateDesignData is not { } goal
            || !Events.PlayerEventList.TryGetValue(_accumulateMoudle._eventId, out var standing))
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.EVENT_GET_RWARD_CLICK, $"{standing.eventId}");
        EventClaim.Try(
            _panel,
            standing.eventId,
            goal.type5,
            standing.status > 0,
            standing.value,
            goal.type2,
            (uint)_accumulateMoudle._endTime,
            _itemDetailList);
    }
}
