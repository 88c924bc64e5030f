namespace Game.Project.Player;

/// <summary>
/// The second slot game's part of the player's data: the machines of the lobby, the machine in play with its bets and
/// line choices, the ticket, the kept machine, the jackpot pools, the award records and the last spin's result. The
/// server's messages write it, then raise an event of <see cref="Slot2EventType"/>; nothing here is reset by a scene.
/// </summary>
public sealed partial class Slot2Data : IPlatfomGameData
{
    public const int MAX_LINE = 8;

    private readonly Dictionary<int, MachineData> _machineList = [];
    private readonly SlotAwardBook<AwardRecordData> _awardRecords = new(record => record.Timestamp);
    private long _jp1Money;
    private long _jp2Money;
    private KeepingMachineData _keepingData = new();
    private List<int> _betType = [];
    private List<int> _betLineType = [];

    public enum PlayModeType
    {
        Normal = 0,
        UseTicket = 1,
    }

    /// <summary>The signed-in player's data of the second game.</summary>
    public static Slot2Data Current => PlayerData.Instance.GetPlatformGameData<Slot2Data>();

    public EventDispatcher<Slot2Event> Event { get; } = new();

    public IReadOnlyDictionary<int, MachineData> MachineList => _machineList;

    public int FocusMachineID { get; set; } = 1;

    public int MachineSum { get; set; }

    public int CountPerPage { get; set; }

    /// <summary>The machine that the lobby's carousel centres on, kept between visits.</summary>
    public int CurrentMachineNo { get; set; } = 1;

    public int PlayingMachineID { get; set; }

    public PlayingMachineData PlayingMachine { get; set; } = new();

    public bool CanChooseLine { get; set; }

    public List<int> AllBetType { get; set; } = [];

    /// <summary>None after a sign-in without one; a record of zeros before the first sign-in.</summary>
    public TicketData? Ticket { get; set; } = new();

    public DiskData DiskResult { get; set; } = new();

    public string RoomId { get; set; } = "";

    /// <summary>Set by the play screen; it decides how a new bet list is taken.</summary>
    public PlayModeType PlayMode { get; set; }

    public long Jp1Money
    {
        get => _jp1Money;
        set
        {
            _jp1Money = value;
            Raise(Slot2EventType.OnUpdateJp1Money);
        }
    }

    public long Jp2Money
    {
        get => _jp2Money;
        set
        {
            _jp2Money = value;
            Raise(Slot2EventType.OnUpdateJp2Money);
        }
    }

    /// <summary>
    /// The bets allowed now. In ticket play a new list is always taken and announced; in normal play only a different
    /// one; another mode keeps the old list.
    /// </summary>
    public List<int> BetType
    {
        get => _betType;
        set
        {
            var same = _betType.SequenceEqual(value);
            switch (PlayMode)
            {
                case PlayModeType.UseTicket:
                    break;
                case PlayModeType.Normal when same:
                    return;
                case PlayModeType.Normal:
                    break;
                default:
                    Log.Warn("No UpdateBetType process.[PlayMode({0})]", PlayMode);
                    return;
            }

            _betType = value;
            Raise(Slot2EventType.OnUpdateBetType);
        }
    }

    /// <summary>The line counts that may be chosen; a different list is announced.</summary>
    public List<int> BetLineType
    {
        get => _betLineType;
        set
        {
            if (_betLineType.SequenceEqual(value))
                return;

            _betLineType = value;
            Raise(Slot2EventType.OnUpdateBetLineType);
        }
    }

    /// <summary>A keep that lasts a second or more puts its machine in the lobby's focus.</summary>
    public KeepingMachineData KeepingMachine
    {
        get => _keepingData;
        set
        {
            _keepingData = value;
            if (value.Cooldown >= 1)
                FocusMachineID = value.MachineID;

            Raise(Slot2EventType.OnUpdateKeepingData);
        }
    }

    public void SetMachineData(int id, MachineData record)
    {
        _machineList[id] = record;
        if (FocusMachineID == 0 && record.State == MachineData.MACHINE_STATE_EMPTY)
            FocusMachineID = id;

        Raise(Slot2EventType.OnUpdateMachineData, id);
    }

    public void ClearAwardRecord(int type) => _awardRecords.Clear(type);

    public void AddAwardRecord(int type, AwardRecordData record) => _awardRecords.Add(type, record);

    public void RemoveAwardRecord(int type, AwardRecordData record) => _awardRecords.Remove(type, record);

    public List<AwardRecordData> GetAwardRecordList(int type) => _awardRecords.List(type);

    public void ParseLobbyReconnect(string text) => Raise(Slot2EventType.OnLobbyReconnect);

    public void ParseGameReconnect(string text) => Raise(Slot2EventType.OnGameReconnect);

    public void ParseLobbySwitchRoom() => Raise(Slot2EventType.OnLobbySwitchRoom);

    internal void Raise(int eventType, params object?[] arguments) => Event.Dispatch(eventType, new Slot2Event(arguments));
}
