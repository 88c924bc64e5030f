/*
 * Shows a staged event and sends the claim for its current stage. ShowContent takes the stage
 * table and the player's standing, works out with Reach how far the bar is filled, and leaves
 * target, end and event id in the holder. Claim later reads those back, so it depends on
 * ShowContent having run. The reward list is shared with the panel, which shows it once the claim
 * is answered.
 */
using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>A staged event: up to five targets along a bar, each with its gift, the last one the grand prize.</summary>
public sealed class StageAccumulateEventMoudle(PanelEvent panel) : IEvent(panel)
{
    private readonly EventStageAccumulateDesignTable? _stageAccumulateListDesignTable =
        DesignTableManager.Instance.GetDesignTable<EventStageAccumulateDesignTable>();

    private readonly UiStageAccumulateEventMoudle _stageAccumulateMoudle = panel.GetStageAccumulaMoudle();
    private EventStageAccumulateDesignData? _stageAccumulateDesignData;
    /// <summary>
    /// The same list object as the panel's after ShowContent, so it must be filled in place;
    /// assigning another list here would leave the panel's popup without the rewards.
    /// </summary>
    private List<ItemDetail> _itemDetailList = [];

    /// <summary>How far a player with so many claimed stages and so much progress has come.</summary>
    /// <returns>
    /// The stages reached, the score of the claimed ones with the progress, the score of the reached ones.
    /// </returns>
    public static (int Reach, int Claimed, int Finished) Reach(int[] scores, int status, int value)
    {
        // Scores are per stage, and value counts on top of the claimed ones. With scores 100, 200,
        // 300, status 1 and value 250, claimed is 100 and 350 covers the running total of 300 but
        // not 600, so the result is (2, 100, 300).
        int reach = status;
        int claimed = 0;
        int finished = 0;
        int total = 0;
        for (int i = 1; i <= scores.Length; i++)
        {
            total += scores[i - 1];
            if (i <= status)
            {
                claimed += scores[i - 1];
                finished = claimed;
            }
            else if (claimed + value >= total)
            {
                reach++;
                finished += scores[i - 1];
            }
        }

        return (reach, claimed, finished);
    }

    public override void ShowContent(EventDesignData data)
    {
        // Both lookups come before the holder is touched, so a missing table row or standing
        // changes nothing in it.
        if (_stageAccumulateListDesignTable?.GetDesignData(data.sub_type) is not { } stages
            || !Events.PlayerEventList.TryGetValue(data.id, out var standing))
            return;

        _stageAccumulateDesignData = stages;
        var holder = _stageAccumulateMoudle;
        holder._stageAccumulateId = stages.id;
        holder._stageAccumulateDesignData = stages;
        holder._eventId = data.id;
        _itemDetailList = _panel.GetItemDetailList();

        // Keeps the stage count within 1 to 5: a type2 of 0 gives 1, and 7 gives 5. Claim must use
        // the same clamp to recognise the last stage.
        int count = Math.Clamp(stages.type2, 1, 5);
        int[] scores = [.. Enumerable.Range(1, count).Select(stages.stage_score)];
        // The first unclaimed stage, counted from 1; once all are claimed it stays on the last, so
        // no stage beyond count is looked up.
        int current = Math.Min(count, standing.status + 1);
        int target = stages.stage_score(current);
        _itemDetailList.AddRange(RewardsOf(stages, current));
        EventClaim.ShowRewards(holder, _itemDetailList);

        var (reach, claimed, finished) = Reach(scores, standing.status, standing.value);
        // Score of the first stage not yet reached, or of the last when all are. With reach 2 of 3
        // it is stage 3's score. The bar gets at least 1, even for a score of 0.
        int next = stages.stage_score(reach == count ? reach : reach + 1);
        holder._playerValue = standing.value;
        holder._targetScore = target;
        holder._playerStage = standing.status;
        holder.SetOnClickFunction(Claim);
        holder.ShowStageRewards = ShowRewardIconInfo;
        holder.NeedGetLastReward = NeedGetLastReward;
        if (holder.Btn is { } claim)
            QVUIEventListener.Get(claim.Node).onClick = _ => Claim();

        holder.SetRewardStageBar(reach, claimed + standing.value, finished, Math.Max(next, 1), count);
        holder.SetRewardIconStageBar(reach, count);
        var final = stages.stage_item1(count) > 0
            ? ItemManager.CreateItemDetail((uint)stages.stage_item1(count), (uint)stages.stage_item_num1(count))
            : null;
        holder.SetFinalGift(final, reach, count);

        var (start, end) = PeriodOf(data);
        holder.InitCalculateCountdown((int)SetTime(start, end));
        SetEventSprite(holder.Picture, stages.atlasName, stages.spriteName);
        holder.DescriptionLabel.Text = stages.helpText;
        // The "done today" text needs both the last stage claimed and the daily rule. Otherwise
        // the text gives the progress and what is left, never below 0: target 200 with value 250
        // leaves 0.
        holder.AccumulateLabel.Text = standing.status == count && stages.type5 == (int)EventClaimRule.Daily
            ? DefString.GetString(TextId.EventDoneToday)
            : string.Format(
                CultureInfo.InvariantCulture, stages.progressText, standing.value, Math.Max(
                    target - standing.value, 0));
        holder._endTime = (int)end;
        _panel.SetCurrnetMoudle(holder.Node);
    }

    /// <summary>
    /// Columns whose item id is 0 or less are dropped by EventClaim.RewardsOf, so a stage yields
    /// between zero and three items.
    /// </summary>
    private static List<ItemDetail> RewardsOf(EventStageAccumulateDesignData stages, int stage) => EventClaim.RewardsOf(
        (stages.stage_item1(stage), stages.stage_item_num1(stage)),
        (stages.stage_item2(stage), stages.stage_item_num2(stage)),
        (stages.stage_item3(stage), stages.stage_item_num3(stage)));

    private static void NeedGetLastReward()
    {
        var box = SceneGlobal.Instance.PopupWndMgr.MsgBox;
        box.ShowWithLogId(TextId.EventEarlierStageFirst, DefString.GetString(TextId.EventEarlierStageFirst));
    }

    /// <summary>
    /// Builds a list of its own for the tapped stage, so looking at another stage's gifts leaves
    /// the rewards awaiting a claim untouched.
    /// </summary>
    private void ShowRewardIconInfo(int stage)
    {
        if (_stageAccumulateDesignData is { } stages)
            SceneGlobal.Instance.PopupWndMgr.GetItem.Show(RewardsOf(stages, stage), null, false, true);
    }

    /// <summary>
    /// Progress and claimed stages are read afresh at the click, while target, end and items are
    /// those of the last ShowContent. The rule counts the event as claimed only when status equals
    /// the stage count; earlier stages are judged by value against target.
    /// </summary>
    private void Claim()
    {
        if (_stageAccumulateDesignData is not { } stages
            || !Events.PlayerEventList.TryGetValue(_stageAccumulateMoudle._eventId, out var standing))
            return;

        int count = Math.Clamp(stages.type2, 1, 5);
        EventClaim.Try(
            _panel,
            standing.eventId,
            stages.type5,
            standing.status == count,
            standing.value,
            _stageAccumulateMoudle._targetScore,
            (uint)_stageAccumulateMoudle._endTime,
            _itemDetailList);
    }
}
