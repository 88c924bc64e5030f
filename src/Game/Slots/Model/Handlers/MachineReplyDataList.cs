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
        if (SlotPages.Page(map) is not var (perPage, sum, focus, machines))
            return;

        var data = Slot1Data.Current;
        (data.CountPerPage, data.MachineSum, data.FocusMachineID) = (perPage, sum, focus);
        data.ParseMachineList(machines);
    }

    static partial void Slot2Process(JsonNode? map);
}
