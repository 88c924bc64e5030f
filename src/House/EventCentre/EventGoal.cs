using House.Deeds;

namespace House.EventCentre;

/// <summary>What an event asks for and pays. A plain accumulation event is one of a single stage.</summary>
internal sealed record EventGoal(Deed Deed, ClaimRule Rule, List<(int Target, List<ItemAmount> Rewards)> Stages)
{
    private const int Accumulation = 2;
    private const int StagedAccumulation = 3;

    /// <summary>Null for an advert.</summary>
    public static EventGoal? Of(EventRow row, DesignTables tables) => row.Type switch
    {
        Accumulation when tables.EventAccumulate.Find(row.SubType) is { } goal => new(
            (Deed)goal.Type1,
            (ClaimRule)goal.Type5,
            [(goal.Type2, RewardsOf(goal))]),
        StagedAccumulation when tables.EventStageAccumulate.Find(row.SubType) is { } goal => new(
            (Deed)goal.Type1,
            (ClaimRule)goal.Type5,
            [.. Enumerable.Range(1, goal.Type2).Select(stage => (goal.StageScore(stage), RewardsOf(goal, stage)))]),
        _ => null,
    };

    /// <summary>The claims made after one more; an unlimited event starts over behind its last stage.</summary>
    public int StatusAfter(int status) => Rule == ClaimRule.Unlimited ? (status + 1) % Stages.Count : status + 1;

    private static List<ItemAmount> RewardsOf(EventAccumulateRow goal) =>
        Filled(new(goal.Item1, goal.ItemNum1), new(goal.Item2, goal.ItemNum2), new(goal.Item3, goal.ItemNum3));

    private static List<ItemAmount> RewardsOf(EventStageAccumulateRow goal, int stage) => Filled(
        new(goal.StageItem1(stage), goal.StageItemNum1(stage)),
        new(goal.StageItem2(stage), goal.StageItemNum2(stage)),
        new(goal.StageItem3(stage), goal.StageItemNum3(stage)));

    private static List<ItemAmount> Filled(params ItemAmount[] items) => [.. items.Where(item => item.Id != 0)];
}
