/*
 * Fills one list row with a machine's counts, win rate, number and state, and lets the player take
 * the machine while it is free. OnUpdateItem binds the row to a machine, looks up its record in
 * Slot1Data.Current and hands over to SetItem, or to SetEmpty when there is no record. The first
 * bind also subscribes to machine-data events, so an event for the bound machine runs the bind
 * again, until OnDisable unsubscribes.
 */
namespace Game.Gui.Component;

/// <summary>A row of the first game's machine list; its number's digits take the look of the machine's state.</summary>
public sealed class GridItemSlot1MachineInfo : Engine.Component
{
    public const string ICON_STATE_RESERVE = "icon_retention";
    public const string ICON_STATE_PLAY = "someone";

    [Bind] private Label _jp1CountLabel = null!;
    [Bind] private Label _jp2CountLabel = null!;
    [Bind] private Label _bonusCountLabel = null!;
    [Bind] private Label _winRateLabel = null!;
    [Bind] private Label _machineIdLabel = null!;
    [Bind] private Sprite _iconFill = null!;
    [Bind] private Node _iconEmpty = null!;
    [Bind] private Button _enterBtn = null!;

    private Slot1Data? _events;
    private int _machineID;

    public slot1_machine_data? data { get; private set; }

    /// <summary>The number, each digit led by the letter of the state's look: p free, o played, b kept or unknown.</summary>
    public static string MachineIdText(int id, int? state)
    {
        var letter = (state ?? slot1_machine_data.machine_state_reserve) switch
        {
            slot1_machine_data.machine_state_empty => "p",
            slot1_machine_data.machine_state_play => "o",
            slot1_machine_data.machine_state_reserve => "b",
            _ => "",
        };
        // Pads to three digits before adding the letters, so a free machine 7 gives "p0p0p7"; a
        // state outside the three known ones gives plain "007".
        return string.Concat(id.ToString("000", CultureInfo.InvariantCulture).Select(digit => letter + digit));
    }

    public void OnUpdateItem(int index)
    {
        // Rows count from 0 and machines from 1, which is why OnUpdateData passes the number less
        // 1.
        _machineID = index + 1;
        var slot1 = Slot1Data.Current;
        data = slot1.GetMachineData(_machineID);
        // A row is bound repeatedly, so a non-null _events marks the listener as already added.
        if (_events == null)
        {
            _events = slot1;
            slot1.Event.AddListener(Slot1EventType.OnUpdateMachineData, OnUpdateData);
        }

        if (data != null)
            SetItem();
        else
            SetEmpty();
    }

    public void SetItem()
    {
        // Needs a non-null data, which OnUpdateItem checks first.
        var record = data!;
        _jp1CountLabel.Text = record.jp1Count.ToString(CultureInfo.InvariantCulture);
        _jp2CountLabel.Text = record.jp2Count.ToString(CultureInfo.InvariantCulture);
        _bonusCountLabel.Text = record.bonusCount.ToString(CultureInfo.InvariantCulture);
        _winRateLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", record.winRate);
        OnUpdateIcon(record.state);
        _machineIdLabel.Text = MachineIdText(_machineID, record.state);
        var free = record.state == slot1_machine_data.machine_state_empty;
        _enterBtn.Enabled = free;
        // Drops the handler of an earlier bind, so a machine that is no longer free can't be taken
        // through it.
        _enterBtn.Clicked.Clear();
        if (free)
            _enterBtn.Clicked.Set(() => GridItemSlot1Machine.TakeFree(_machineID));
    }

    public void SetEmpty()
    {
        _jp1CountLabel.Text = _jp2CountLabel.Text = _bonusCountLabel.Text = "0";
        _winRateLabel.Text = "0%";
        // Without a record the row shows the free icon, yet its button is off and its number takes
        // the "b" look.
        OnUpdateIcon(slot1_machine_data.machine_state_empty);
        _enterBtn.Enabled = false;
        _enterBtn.Clicked.Clear();
        _machineIdLabel.Text = MachineIdText(_machineID, null);
    }

    public void OnUpdateIcon(int state)
    {
        // Any other state leaves both icons as the last bind set them.
        switch (state)
        {
            case slot1_machine_data.machine_state_empty:
                _iconEmpty.SetActive(true);
                _iconFill.Node.SetActive(false);
                break;
            case slot1_machine_data.machine_state_play or slot1_machine_data.machine_state_reserve:
                _iconEmpty.SetActive(false);
                _iconFill.Node.SetActive(true);
                _iconFill.SpriteName = state == slot1_machine_data.machine_state_play ? ICON_STATE_PLAY : ICON_STATE_RESERVE;
                break;
        }
    }

    public void OnUpdateData(Slot1Event e)
    {
        if (e.paramsList.Length > 0 && Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture) == _machineID)
            OnUpdateItem(_machineID - 1);
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the instance that was subscribed to, even if Slot1Data.Current has
        // changed; the null lets the next bind subscribe again.
        _events?.Event.RemoveListener(Slot1EventType.OnUpdateMachineData, OnUpdateData);
        _events = null;
    }
}
