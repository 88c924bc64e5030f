namespace Game.Gui.Component;

/// <summary>A row of the first game's award records: the newest first, and an empty row past the end.</summary>
public sealed class GridItemSlot1AwardRecord : Engine.Component
{
    [Bind] private Label _machineIdLabel = null!;
    [Bind] private Label _moneyLabel = null!;
    [Bind] private Label _betLabel = null!;
    [Bind] private Label _nickNameLabel = null!;
    [Bind] private Label _timestampLabel = null!;

    public slot1_award_record_data? data { get; private set; }

    public void OnUpdateItem(int idx, int rewardType)
    {
        var records = Slot1Data.Current.GetAwardRecordList(rewardType);
        records.Sort((a, b) => b.timestamp.CompareTo(a.timestamp));
        data = idx < records.Count ? records[idx] : null;
        var record = data ?? new slot1_award_record_data();
        _machineIdLabel.Text = record.machineID.ToString("000", CultureInfo.InvariantCulture);
        _moneyLabel.Text = record.money.ToString(CultureInfo.InvariantCulture);
        _betLabel.Text = record.totalBet == 0 ? "" : record.totalBet.ToString(CultureInfo.InvariantCulture);
        _nickNameLabel.Text = record.nickname;
        _timestampLabel.Text = GameTime.instance.UnixTimeStampToDateTime(record.timestamp).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
