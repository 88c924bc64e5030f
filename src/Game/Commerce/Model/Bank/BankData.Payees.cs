namespace Game.Project.Player;

// The recent payees, oldest first. Deletions are collected, and sent when the bank closes.
public sealed partial class BankData
{
    private readonly List<string> _payeeListWaitToDelete = [];

    private List<string> _payeeList = [];
    private bool _payeeListModified;

    public void SetPayeeList(List<string> names) => _payeeList = names;

    public List<string> GetPayeeList() => [.. _payeeList];

    public void SetPayeeListModifiedFlag(bool isModified) => _payeeListModified = isModified;

    public bool GetPayeeListModifiedFlag() => _payeeListModified;

    public void AddPayeeList(string name)
    {
        RemovePayeeFromPayeeListIgnoreCase(name);
        _payeeList = [.. _payeeList.Append(name).TakeLast(BankDefine.TransferPayeeListMax)];

        // A name that was deleted and then paid again must not be struck off at the server.
        _payeeListWaitToDelete.RemoveAll(deleted => GameFunc.IsNameEqual(deleted, name));
    }

    public void RemovePayeeFromPayeeListIgnoreCase(string name) =>
        _payeeList.RemoveAll(payee => GameFunc.IsNameEqual(payee, name));

    public void RemovePayeeList(string name)
    {
        RemovePayeeFromPayeeListIgnoreCase(name);
        _payeeListWaitToDelete.Add(name);
    }

    public List<string> GetDeletedPayeeList() => _payeeListWaitToDelete;

    public void ClearDeletedPayeeList() => _payeeListWaitToDelete.Clear();
}
