using System.Text.Json;

namespace OrvexStack;

// The second game's side of the message; the handler routes here by the loaded scene.

public partial class MachineReplyDataList
{
    static partial void Slot2Process(JsonNode? map) => Slot2Data.Current.ReadMachinePage(map);
}
