/*
 * Hands parsing and storing to BankData.Receive, which runs them only for a success code and then
 * raises the history event whatever the outcome.
 */
namespace OrvexStack;

/// <summary>A player's credit and its history. A part that is left out stays as it was.</summary>
public partial class ReplyBankGetCreditHistory
{
    public override void Invoke(int code, string json)
    {
        Log.Debug("{0}", json);
        var bank = PlayerData.Instance.Bank;
        bank.Receive(nameof(ReplyBankGetCreditHistory), BankEventType.ReplyBankGetCreditHistory, code, Read, reply =>
        {
            if (reply.Records is { } records)
                bank.SetCreditHistory(records);

            if (reply.Credit is { } credit)
                bank.SearchedCredit.Update(credit);
        });

        (List<CreditRecord>? Records, Credit? Credit) Read()
        {
            // Has separates a missing part from an empty one: an empty "data" array replaces the
            // stored history with no records, while a missing one yields null and changes nothing.
            var reply = Json.ParseObject(json);
            return (
                reply.Has("data") ? [.. reply.List("data").Select(text => CreditRecord.Read(text.ToObject()))] : null,
                reply.Has("credit") ? Credit.Read(reply.Object("credit")) : null);
        }
    }
}
