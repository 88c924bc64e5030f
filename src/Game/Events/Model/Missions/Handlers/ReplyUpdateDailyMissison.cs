/*
 * Passes new progress to DailyMission, which ignores unknown ids and announces claimable missions.
 */
namespace OrvexStack;

/// <summary>A mission's new progress.</summary>
public partial class ReplyUpdateDailyMissison
{
    public override void Invoke(uint missionId, uint newValue) =>
        PlayerData.Instance.DailyMission.UpdateMissionNowValue(missionId, newValue);
}
