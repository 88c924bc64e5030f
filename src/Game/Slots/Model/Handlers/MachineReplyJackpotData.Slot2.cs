using System.Text.Json;

namespace OrvexStack;

// The second game's side of the message; the handler routes here by the loaded scene.

public partial class MachineReplyJackpotData
{
    static partial void Slot2Process(uint jp1, uint jp2)
    {
        var data = Slot2Data.Current;
        data.Jp1Money = jp1;
        data.Jp2Money = jp2;
    }
}
