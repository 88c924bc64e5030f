using System.Text.Json;

namespace OrvexStack;

/// <summary>A spin's reply: "cmd" 1 answers the bet, "cmd" 2 brings the result.</summary>
public partial class MachineReplyPlay
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        SlotScenes.InPlay(p1, Slot1Process, Slot2Process);
    }

    // The reply is parsed once: what it answers decides which reader takes it.
    private static void Slot1Process(string text)
    {
        var data = Slot1Data.Current;
        JsonNode? reply;
        int cmd;
        try
        {
            reply = JsonNode.Parse(text);
            cmd = reply.Required("cmd").ToInt();
        }
        catch (JsonException)
        {
            // Whatever it was, the screen must not wait for it.
            data.ParseBetResult(text);
            return;
        }

        ByCommand(cmd, reply, data.ParseBetResult, data.ParsePlayResult);
    }

    /// <summary>Hands the reply to the bet's reader or the result's, by its "cmd".</summary>
    private static void ByCommand(int cmd, JsonNode? reply, Action<JsonNode?> bet, Action<JsonNode?> result)
    {
        switch ((SlotPlayReply)cmd)
        {
            case SlotPlayReply.Bet:
                bet(reply);
                break;
            case SlotPlayReply.Result:
                result(reply);
                break;
            default:
                Log.Warn("No cmd process [cmd({0})]", cmd);
                break;
        }
    }

    static partial void Slot2Process(string text);
}
