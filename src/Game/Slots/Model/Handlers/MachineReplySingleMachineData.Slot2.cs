using System.Text.Json;

namespace OrvexStack;

// The second game's side of the message; the handler routes here by the loaded scene.

public partial class MachineReplySingleMachineData
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParseMachineData(text);
}
