namespace Game.Project.Player;

public sealed partial class BankData
{
    private readonly Credit _selfCredit = new();
    private readonly Credit _searchedCredit = new();

    private List<CreditRecord> _creditHistory = [];

    /// <summary>The credit of the payee last named in the transfer form.</summary>
    public Credit Credit => _selfCredit;

    /// <summary>The credit of the player whose history was last asked for.</summary>
    public Credit SearchedCredit => _searchedCredit;

    private static CreditHistoryDataComparer NewestRecordFirst =>
        new([new(CreditHistoryDataSortFunc.CreateTimeStamp, OrderType.DESC)]);

    public void SetCreditHistory(List<CreditRecord> records) => _creditHistory = records;

    public List<CreditRecord> GetTransferInCreditHistory() => RecordsOf(ActionType.AcceptTransfer);

    public List<CreditRecord> GetTransferOutCreditHistory() => RecordsOf(ActionType.Transfer);

    /// <summary>The stored list itself, newest first.</summary>
    public List<CreditRecord> GetAllCreditHistory()
    {
        _creditHistory.Sort(NewestRecordFirst);
        return _creditHistory;
    }

    private List<CreditRecord> RecordsOf(ActionType action) =>
        [.. _creditHistory.Where(record => record.Action == (int)action).Order(NewestRecordFirst)];
}
