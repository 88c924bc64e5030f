using System.Text.Json;

namespace OrvexStack;

/// <summary>A spin's reply: "cmd" 1 answers the bet, "cmd" 2 brings the result.</summary>
public partial class MachineReplyPlay
{
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InPlay(out var first))
            return;

        if (first)
            Slot1Process(p1);
        else
            Slot2Process(p1);
    }

    private static void Slot1Process(string text)
    {
        var data = Slot1Data.Current;
        int cmd;
        try
        {
            cmd = JsonNode.Parse(text).Required("cmd").ToInt();
        }
        catch (JsonException)
        {
            // Whatever it was, the screen must not wait for it.
            data.ParseBetResult(text);
            return;
        }

        ByCommand(cmd, text, data.ParseBetResult, data.ParsePlayResult);
    }

    /// <summary>Hands the reply to the bet's reader or the result's, by its "cmd".</summary>
    private static void ByCommand(int cmd, string text, Action<string> bet, Action<string> result)
    {
        switch ((SlotPlayReply)cmd)
        {
            case SlotPlayReply.Bet:
                bet(text);
                break;
            case SlotPlayReply.Result:
                result(text);
                break;
            default:
                Log.Warn("No cmd process [cmd({0})]", cmd);
                break;
        }
    }

    static partial void Slot2Process(string text);
}
