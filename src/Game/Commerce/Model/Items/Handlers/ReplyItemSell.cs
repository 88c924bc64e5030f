/*
 * Books a sale: takes out what was sold, adds what it fetched and reports the latter. Both texts
 * are parsed first, so an unreadable reply changes nothing.
 */
namespace OrvexStack;

/// <summary>The outcome of a sale: what went, and what it fetched.</summary>
public partial class ReplyItemSell
{
    public override void Invoke(uint code, string jsonDeleteItem, string jsonGotItem)
    {
        if (code != ItemResultCode.Success)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyItemSell get error, code:{0}", code);
            Report(code, default);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyItemSell), Read, out var reply))
        {
            Report(ItemResultCode.Unreadable, default);
            return;
        }

        reply.Removed.Apply();
        // Money is not added here, because AddItem skips it, yet the event still carries its id
        // and amount.
        reply.Received.Apply();
        Report(code, reply.Received);

        (ItemChange Removed, ItemChange Received) Read() =>
            (ItemChange.Read(Json.Parse(jsonDeleteItem)), ItemChange.Read(Json.Parse(jsonGotItem)));
    }

    /// <summary>
    /// A failure passes default, which reports id 0 and amount 0.
    /// </summary>
    private static void Report(uint code, ItemChange received) => PlayerData.Instance.Backpack.Raise(
        BackpackEventType.ReplyItemSell, code, (uint)received.Id, (uint)received.Amount);
}
