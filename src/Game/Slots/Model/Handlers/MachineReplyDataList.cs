namespace OrvexStack;

/// <summary>A page of a slot game's machine list.</summary>
public partial class MachineReplyDataList
{
    public override void Invoke(string p1)
    {
        if (!SlotScenes.InLobbyOrPlay(out var first))
            return;

        var map = JsonNode.Parse(p1);
        if (first)
            Slot1Process(map);
        else
            Slot2Process(map);
    }

    /// <summary>Writes the page's fields and its machines; also what the scripts call with the entry's first page.</summary>
    public static void Slot1Process(JsonNode? map)
    {
        if (map.Required("errno").ToInt() != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Something wrong.");
            return;
        }

        var data = Slot1Data.Current;
        data.CountPerPage = map.Required("count_per_page").ToInt();
        data.MachineSum = map.Required("machine_sum").ToInt();
        data.FocusMachineID = map.Int("machine_no");
        data.ParseMachineList(map.Required("machine_list").ToJsonString());
    }

    static partial void Slot2Process(JsonNode? map);
}
