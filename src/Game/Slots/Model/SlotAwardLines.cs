namespace Game.Project.Player;

/// <summary>The award records of a list (jackpot 1, jackpot 2, own) of either game, the newest first.</summary>
public static class SlotAwardLines
{
    public static List<SlotAwardLine> Of(int game, int type)
    {
        IEnumerable<SlotAwardLine> lines = game == (int)GamePlatformEnum.Slot2
            ? Slot2Data.Current.GetAwardRecordList(type)
                .Select(record => new SlotAwardLine(record.MachineID, record.Money, record.TotalBet, record.Nickname, record.Timestamp))
            : Slot1Data.Current.GetAwardRecordList(type)
                .Select(record => new SlotAwardLine(record.machineID, record.money, record.totalBet, record.nickname, record.timestamp));
        return [.. lines.OrderByDescending(line => line.Timestamp)];
    }
}
