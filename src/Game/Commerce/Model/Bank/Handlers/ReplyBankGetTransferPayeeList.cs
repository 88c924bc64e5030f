/*
 * Replaces the bank's payee list with the names it reads; an unreadable reply leaves the list
 * alone, and no event is raised.
 */
namespace OrvexStack;

/// <summary>The recent payees, oldest first.</summary>
public partial class ReplyBankGetTransferPayeeList
{
    public override void Invoke(string json)
    {
        if (ServerReply.TryRead(nameof(ReplyBankGetTransferPayeeList), Read, out var names))
            PlayerData.Instance.Bank.SetPayeeList(names);

        List<string> Read() => [.. Json.ParseArray(json).Select(name => name.ToText()).OfType<string>()];
    }
}
