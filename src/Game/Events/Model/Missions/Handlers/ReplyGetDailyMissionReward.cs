/*
 * Puts the claimed mission's new state into DailyMission and dispatches the outcome, success or
 * failure, as one event.
 */
namespace OrvexStack;

/// <summary>The outcome of claiming a mission's reward.</summary>
public partial class ReplyGetDailyMissionReward
{
    public override void Invoke(uint result, uint missionId, string missionData)
    {
        if (result != 0)
        {
            Report(result, null);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyGetDailyMissionReward), Read, out var sent))
        {
            Report(ItemResultCode.Unreadable, null);
            return;
        }

        var mission = sent.ToData();
        // Stored before the event goes out, so a listener that reads the list finds the new state.
        // An id not in the list is not added, yet the event is still dispatched.
        PlayerData.Instance.DailyMission.SetData(missionId, mission);
        Report(result, mission);

        Mission Read() => Mission.Read(Json.Parse(missionData));
    }

    private static void Report(uint result, DailyMissionData? mission) =>
        PlayerData.Instance.DailyMission.Event.Dispatch(
        DailyMissionEventType.GET_DAILY_MISSION_REWARD, new DailyMissionEvent([result, mission]));
}
