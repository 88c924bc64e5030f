using System.Text.Json;

namespace OrvexStack;

// The second game's side of the message; the handler routes here by the loaded scene.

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
