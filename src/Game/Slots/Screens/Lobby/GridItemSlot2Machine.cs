namespace Game.Gui.Panel;

/// <summary>
/// One stall of the second game's lobby: the machine's number, who is at it, its win rate and jackpots. A free stall,
/// or the one kept for the player, seats the player when tapped.
/// </summary>
public sealed class GridItemSlot2Machine : Engine.Component
{
    [Bind] private Label _numberLabel = null!;
    [Bind] private Label _stateLabel = null!;
    [Bind] private Label _rateLabel = null!;
    [Bind] private Label _jp1Label = null!;
    [Bind] private Label _jp2Label = null!;
    [Bind] private Sprite _face = null!;
    [Bind] private Button _sitBtn = null!;

    private int _machineId;

    // The data that it listened to, and no other: a new one must not be made while the game shuts down.
    private Slot2Data? _listened;

    private static Slot2Data Data => Slot2Data.Current;

    /// <summary>The picture's name before "_open" or "_busy": a stall of the lobby, or a row of the machine list.</summary>
    public string Look { get; set; } = "stall";

    public void OnUpdateItem(int machineId)
    {
        _machineId = machineId;
        _sitBtn.Clicked.Set(OnSit);
        _listened?.Event.RemoveListener(Slot2EventType.OnUpdateMachineData, OnUpdateData);
        _listened = Data;
        _listened.Event.AddListener(Slot2EventType.OnUpdateMachineData, OnUpdateData);
        Refresh();
    }

    protected override void OnDestroy() => _listened?.Event.RemoveListener(Slot2EventType.OnUpdateMachineData, OnUpdateData);

    private void OnUpdateData(Slot2Event e)
    {
        if (Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture) == _machineId)
            Refresh();
    }

    private void Refresh()
    {
        _numberLabel.Text = _machineId.ToString("D3", CultureInfo.InvariantCulture);
        var machine = Data.MachineList.GetValueOrDefault(_machineId);
        var kept = Data.KeepingMachine is { MachineID: var id } keep && id == _machineId && keep.Cooldown >= 1;
        var state = machine?.State ?? 0;
        _stateLabel.Text = kept ? DefString.GetString(TextId.Slot2LobbyYours)
            : state switch
            {
                Slot2Data.MachineData.MACHINE_STATE_EMPTY => DefString.GetString(TextId.Slot2LobbyFree),
                Slot2Data.MachineData.MACHINE_STATE_PLAY => machine!.NickName,
                Slot2Data.MachineData.MACHINE_STATE_RESERVE => DefString.GetString(TextId.Slot2LobbyReserved),
                _ => "…",
            };
        _rateLabel.Text = machine == null ? "" : string.Format(CultureInfo.InvariantCulture, "{0}%", machine.WinRate);
        _jp1Label.Text = (machine?.Jp1Count ?? 0).ToString(CultureInfo.InvariantCulture);
        _jp2Label.Text = (machine?.Jp2Count ?? 0).ToString(CultureInfo.InvariantCulture);
        var open = kept || state == Slot2Data.MachineData.MACHINE_STATE_EMPTY;
        _face.SpriteName = Look + (open ? "_open" : "_busy");
        _sitBtn.Enabled = open;
    }

    private void OnSit()
    {
        Data.CurrentMachineNo = _machineId;
        SlotSeatScript.EnterGame(new JsonObject { ["sign_in_type"] = 1, ["machine_no"] = _machineId }.ToJsonString());
    }
}
