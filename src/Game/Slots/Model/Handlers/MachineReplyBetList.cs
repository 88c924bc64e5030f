using System.Text.Json;

namespace OrvexStack;

/// <summary>The bets of the machine in play, asked for whenever the player's gold changes.</summary>
public partial class MachineReplyBetList
{
    /// <summary>
    /// A reply without bets, which the house sends to a player it does not see at a machine (as just after signing
    /// in again), or one that cannot be read, keeps the bets on the screen; the reason is logged.
    /// </summary>
    public override void Invoke(string p1)
    {
        Log.Debug(p1);
        if (!SlotScenes.InPlay(out var first))
            return;

        try
        {
            if (JsonNode.Parse(p1).Required("bet_list") is not JsonArray { Count: > 0 })
            {
                Log.Warn("A bet list without bets is not the machine's; the bets stay as they were.");
                return;
            }

            if (first)
                Slot1Data.Current.ParseBetListByMachineReplyBetList(p1);
            else
                Slot2Process(p1);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn("A bet list that cannot be read: {0}", error.Message);
        }
    }

    static partial void Slot2Process(string text);
}
