namespace Game.Gui.Component;

/// <summary>A row of a slot game's award records: the newest first, and an empty row past the end.</summary>
public sealed class GridItemSlot1AwardRecord : Engine.Component
{
    [Bind] private Label _machineIdLabel = null!;
    [Bind] private Label _moneyLabel = null!;
    [Bind] private Label _betLabel = null!;
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label _timestampLabel = null!;

    public SlotAwardLine? data { get; private set; }

    /// <summary>The first game's row of a list, by its place among the newest first.</summary>
    public void OnUpdateItem(int idx, int rewardType) =>
        Show(SlotAwardLines.Of((int)GamePlatformEnum.Slot1, rewardType).ElementAtOrDefault(idx));

    public void Show(SlotAwardLine? line)
    {
        data = line;
        var record = line ?? new SlotAwardLine(0, 0, 0, "", 0);
        _machineIdLabel.Text = record.Machine.ToString("000", CultureInfo.InvariantCulture);
        _moneyLabel.Text = record.Money.ToString(CultureInfo.InvariantCulture);
        _betLabel.Text = record.TotalBet == 0 ? "" : record.TotalBet.ToString(CultureInfo.InvariantCulture);
        _nickNameLabel.Text = record.Nickname;
        _timestampLabel.Text = GameTime.instance.UnixTimeStampToDateTime(record.Timestamp).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
