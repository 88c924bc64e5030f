using System.Text.Json;

namespace OrvexStack;

// The second game's side of the slot messages; each handler routes here by the loaded scene.

public partial class MachineReplyDataList
{
    static partial void Slot2Process(JsonNode? map) => Slot2Data.Current.ReadMachinePage(map);
}

public partial class MachineReplySignIn
{
    static partial void Slot2Process(JsonNode? map)
    {
        // Released before anything is read, so that no reply leaves the lobby locked.
        LockManager.Instance.UnlockAll(LockKey.SLOT2_WAIT_REPLYSIGNIN);
        if (Refused(map.Required("errno").ToInt()))
            return;

        var data = Slot2Data.Current;
        data.CanChooseLine = !map.Required("bet_full_line").ToBool();
        data.PlayingMachineID = map.Required("no").ToInt();
        data.ParseBetList(map.Required("bet_list").ToJsonString());
        data.ParseAllBetList(map.Required("all_bet_list").ToJsonString());
        data.ParseBetLineList();
        if (map.Has("ticket"))
            data.ParseTicketData(map.Required("ticket").ToJsonString());
        else
            data.Ticket = null;

        data.Raise(Slot2EventType.OnReplySignIn);
    }
}

public partial class MachineReplyReserveData
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParseKeepingData(text);
}

public partial class MachineNotice
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParseMachineNotice(text);
}

public partial class MachineReplyBetList
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParseBetListByMachineReplyBetList(text);
}

public partial class MachineReplyJackpotData
{
    static partial void Slot2Process(uint jp1, uint jp2)
    {
        var data = Slot2Data.Current;
        data.Jp1Money = jp1;
        data.Jp2Money = jp2;
    }
}

public partial class MachineReplySingleMachineData
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParseMachineData(text);
}

public partial class MachineReplyPrizeRecord
{
    static partial void Slot2Process(string text) => Slot2Data.Current.ParsePriceRecord(text);
}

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
