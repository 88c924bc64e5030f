namespace Game.Gui.Component;

/// <summary>
/// A machine of the first game's carousel: its number, who sits at it or keeps it, and a grey picture until its page
/// has come. A tap sits the player down, asks first when they keep another machine, or says why it cannot be taken.
/// </summary>
public sealed class GridItemSlot1Machine : Engine.Component
{
    [Bind] private Sprite _machineSprite = null!;
    [Bind] private Sprite _keepingSprite = null!;
    [Bind] private Sprite _personSprite = null!;
    [Bind] private Label _numberLabel = null!;
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label? _keepingTimeLabel;

    private Slot1Data? _dataBase;
    private slot1_machine_data? _data;
    private Action? _tap;

    public int machine_id { get; private set; }

    /// <summary>The tint of a machine whose record has not come yet.</summary>
    public Color EmptyTint { get; set; } = Color.White;

    public void OnUpdateItem(int index)
    {
        _dataBase = Slot1Data.Current;
        machine_id = index + 1;
        _data = _dataBase.GetMachineData(machine_id);
        if (_data != null)
            SetMachine();
        else
            SetEmpty();

        if (!_dataBase.Event.HasListener(Slot1EventType.OnUpdateMachineData, OnDataUpdate))
            _dataBase.Event.AddListener(Slot1EventType.OnUpdateMachineData, OnDataUpdate);

        QVUIEventListener.Get(Node).onClick = _ => _tap?.Invoke();
    }

    public void SetEmpty()
    {
        UpdateMachineSprite(true);
        UpdateKeepingSprite(false);
        UpdatePersonSprite(false);
        UpdateNumberLabel(machine_id);
        UpdateNickNameLabel(DefString.GetString(TextId.Slot1MachineWaiting));
        UpdateKeepingTimeLabel(0);
        _tap = null;
    }

    public void SetMachine()
    {
        var record = _data!;
        var kept = _dataBase!.KeepingData;
        _tap = record.state == slot1_machine_data.machine_state_empty ? TakeFreeMachine
            : kept != null && kept.machineID == machine_id ? () => SignIn(machine_id)
            : () => Refuse(record.state);
        UpdateMachineSprite(false);
        UpdateKeepingSprite(record.state == slot1_machine_data.machine_state_reserve);
        UpdatePersonSprite(record.state != slot1_machine_data.machine_state_empty);
        UpdateNumberLabel(record.id);
        UpdateNickNameLabel(record.nickName);
        UpdateKeepingTimeLabel(0);
    }

    public void OnDataUpdate(Slot1Event e)
    {
        if (e.paramsList.Length > 0 && Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture) == machine_id)
            OnUpdateItem(machine_id - 1);
    }

    public static void SignIn(int machineNo) => PanelSlot1Lobby.SignIn(1, machineNo);

    /// <summary>A free machine: taken at once, unless the player keeps another, whom the question reminds of it.</summary>
    public static void TakeFree(int machineNo)
    {
        var data = Slot1Data.Current;
        if (!data.IsKeeping || data.KeepingData is not { } kept)
        {
            SignIn(machineNo);
            return;
        }

        if (kept.machineID == machineNo)
        {
            SignIn(kept.machineID);
            return;
        }

        var buttons = new List<PopupBtnData>
        {
            new(DefString.Confirm, () => SignIn(machineNo)),
            new(DefString.Cancel),
        };
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
            TextId.SlotKeptElsewhere, DefString.Format(TextId.SlotKeptElsewhere, kept.machineID), buttons, null);
    }

    public void UpdateMachineSprite(bool empty) => _machineSprite.Color = empty ? EmptyTint : Color.White;

    public void UpdateKeepingSprite(bool isKeeping) => _keepingSprite.Node.SetActive(isKeeping);

    public void UpdatePersonSprite(bool isSitting) => _personSprite.Node.SetActive(isSitting);

    public void UpdateNumberLabel(int number) => _numberLabel.Text = number.ToString("000", CultureInfo.InvariantCulture);

    public void UpdateNickNameLabel(string text) => _nickNameLabel.Text = text;

    public void UpdateKeepingTimeLabel(int time) => _keepingTimeLabel?.Node.SetActive(false);

    // The data that it listened to, and no other: a new one must not be made while the game shuts down.
    protected override void OnDestroy() => _dataBase?.Event.RemoveListener(Slot1EventType.OnUpdateMachineData, OnDataUpdate);

    private void TakeFreeMachine() => TakeFree(machine_id);

    private static void Refuse(int state)
    {
        var text = state == slot1_machine_data.machine_state_reserve ? TextId.SlotMachineKept : TextId.SlotMachinePlayed;
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(text, DefString.GetString(text),
            [new PopupBtnData(DefString.Confirm)], null);
    }
}
