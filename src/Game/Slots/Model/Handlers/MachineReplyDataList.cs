namespace OrvexStack;

/// <summary>A page of a slot game's machine list.</summary>
public partial class MachineReplyDataList
{
    public override void Invoke(string p1)
    {
        SlotScenes.InLobbyOrPlay(
            p1, text => Slot1Process(JsonNode.Parse(text)), text => Slot2Process(JsonNode.Parse(text)));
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
