namespace Game.Project.Player;

/// <summary>
/// The first slot game's part of the player's data: the machines of the lobby, the machine in play with its bets, the
/// free spins, the ticket, the kept machine, the jackpot pools and the award records. The server's messages write it,
/// then raise an event; the spin result travels with its event and is not kept here.
/// </summary>
public sealed partial class Slot1Data : IPlatfomGameData
{
    private readonly SlotAwardBook<slot1_award_record_data> _awardRecords = new(record => record.timestamp);
    private Dictionary<int, slot1_machine_data>? _machineData = [];
    private slot1_keeping_data? _keepingData;
    private long _jp1Money;
    private long _jp2Money;

    /// <summary>The signed-in player's data of the first game.</summary>
    public static Slot1Data Current => PlayerData.Instance.GetPlatformGameData<Slot1Data>();

    public EventDispatcher<Slot1Event> Event { get => field ??= new(); }

    public int FocusMachineID { get; set; }

    public int MachineSum { get; set; }

    public int CountPerPage { get; set; }

    public int PlayingMachineID { get; set; }

    public slot1_playing_machine_data? PlayingMachineData { get; set; }

    public bool CanChooseLine { get; set; }

    public ticket_data? Ticket { get; set; }

    public string RoomId { get; set; } = "";

    public slot1_scatter_data FreePlay { get => field ??= new(); }

    public List<int> BetType { get => field ??= []; }

    public long Jp1Money
    {
        get => _jp1Money;
        set
        {
            _jp1Money = value;
            Raise(Slot1EventType.OnUpdateJp1Money);
        }
    }

    public long Jp2Money
    {
        get => _jp2Money;
        set
        {
            _jp2Money = value;
            Raise(Slot1EventType.OnUpdateJp2Money);
        }
    }

    /// <summary>None until the first report. A keep that lasts puts its machine in the lobby's focus.</summary>
    public slot1_keeping_data? KeepingData
    {
        get => _keepingData;
        set
        {
            _keepingData = value;
            if (value != null && value.endTime > GameTime.instance.GetAdjustTime())
                FocusMachineID = value.machineID;

            Raise(Slot1EventType.OnUpdateKeppingData);
        }
    }

    /// <summary>Whether the player keeps a machine now; none kept before the first report.</summary>
    public bool IsKeeping => KeepingData is { } keep && GameTime.instance.GetAdjustTime() < keep.endTime;

    private Dictionary<int, slot1_machine_data> MachineDataDic => _machineData ??= [];

    public void SetMachineData(int id, slot1_machine_data record)
    {
        MachineDataDic[id] = record;
        if (FocusMachineID == 0 && record.state == slot1_machine_data.machine_state_empty)
            FocusMachineID = id;

        Raise(Slot1EventType.OnUpdateMachineData, id);
    }

    public slot1_machine_data? GetMachineData(int id) => MachineDataDic.GetValueOrDefault(id);

    /// <summary>Replaces the bets unless they are the same, in the same order.</summary>
    public void UpdateBetType(List<int> list)
    {
        if (BetType.SequenceEqual(list))
            return;

        BetType.Clear();
        BetType.AddRange(list);
        Raise(Slot1EventType.OnUpdateBetType);
    }

    public void ClearAwardRecord(int type) => _awardRecords.Clear(type);

    /// <summary>A record of a second already held is dropped, so the first one stays.</summary>
    public void AddAwardRecord(int type, slot1_award_record_data record) => _awardRecords.Add(type, record);

    public void RemoveAwardRecord(int type, slot1_award_record_data record) => _awardRecords.Remove(type, record);

    public List<slot1_award_record_data> GetAwardRecordList(int type) => _awardRecords.List(type);

    public void ParseLobbyReconnect(string text) => Raise(Slot1EventType.OnLobbyReconnect);

    public void ParseGameReconnect(string text) => Raise(Slot1EventType.OnGameReconnect);

    public void ParseLobbySwitchRoom() => Raise(Slot1EventType.OnLobbySwitchRoom);

    internal void Raise(int eventType, params object?[] arguments) =>
        Event.Dispatch(eventType, new Slot1Event(arguments));
}
