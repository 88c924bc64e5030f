/*
 * Parses the day's list into a dictionary by mission id and hands it to DailyMission with its
 * reset time.
 */
namespace OrvexStack;

/// <summary>The day's missions.</summary>
public partial class ReplyDailyMissisonList
{
    public override void Invoke(string jsonData, uint resetTime)
    {
        // A failed read returns here, so the earlier missions and ResetTime both stay.
        if (!ServerReply.TryRead(nameof(ReplyDailyMissisonList), Read, out var missions))
            return;

        PlayerData.Instance.DailyMission.SetData(missions);
        PlayerData.Instance.DailyMission.ResetTime = resetTime;

        Dictionary<uint, DailyMissionData> Read()
        {
            var byId = new Dictionary<uint, DailyMissionData>();
            // A repeated id keeps the later mission.
            foreach (var mission in Json.ParseObject(jsonData).Items().Select(Mission.Read))
                byId[mission.id] = mission.ToData();

            return byId;
        }
    }
}
