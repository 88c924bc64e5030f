using System.Text.Json;

namespace OrvexStack;

// The second game's side of the message; the handler routes here by the loaded scene.

public partial class MachineReplyPlay
{
    /// <summary>
    /// By "cmd": the bet's answer or the result. A reply that cannot be read is answered as a failed bet, so that the
    /// play screen stops waiting and frees its buttons; the reason is logged.
    /// </summary>
    static partial void Slot2Process(string text)
    {
        var data = Slot2Data.Current;
        try
        {
            var reply = JsonNode.Parse(text);
            ByCommand(reply.Required("cmd").ToInt(), reply, data.ParseBetResult, data.ParsePlayResult);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn("A slot spin reply that cannot be read: {0}", error.Message);
            data.Raise(Slot2EventType.OnReplySpin, (int)Slot2Data.ReplySpinError.Fail);
        }
    }
}
