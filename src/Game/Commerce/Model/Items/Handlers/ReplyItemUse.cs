/*
 * Takes a used item out, adds what it gave and raises ReplyItemUse with arguments that depend on
 * the outcome. Only success changes holdings: an item not usable now is merely reported, and other
 * failures carry a code alone.
 */
namespace OrvexStack;

/// <summary>The outcome of using an item: the item, and what it gave.</summary>
public partial class ReplyItemUse
{
    public override void Invoke(uint code, string jsonDeleteItem, string jsonGotItems)
    {
        if (code is not (ItemResultCode.Success or ItemResultCode.NotUsableNow))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyItemUse get error, code:{0}", code);
            Report(code);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyItemUse), Read, out var reply))
        {
            Report(ItemResultCode.Unreadable);
            return;
        }

        var used = reply.Used;
        if (code == ItemResultCode.NotUsableNow)
        {
            Report(code, used);
            return;
        }

        // Read dropped the sign, so the minus is put back here: [5, -2] and [5, 2] both remove
        // two.
        ItemManager.AddItem((int)used.Id, -(int)used.Amount);
        reply.Received.ForEach(item => ItemManager.AddItem((int)item.Id, (int)item.Amount));
        Report(code, used, reply.Received);

        (ItemDetail Used, List<ItemDetail> Received) Read()
        {
            // Even an item that the tables do not know has given what the server says.
            var (id, amount) = ItemChange.Read(Json.Parse(jsonDeleteItem));
            // Widened to long first, since Math.Abs throws on the smallest int.
            var item = new ItemDetail((uint)id, (uint)Math.Abs((long)amount));
            // When this is false, jsonGotItems is not parsed at all, so its content cannot make
            // the reply unreadable.
            var givesItems = code == ItemResultCode.Success && !item.IsSlotTicket;
            return (item, givesItems ? ItemChange.ToDetails(ItemChange.ReadList(Json.Parse(jsonGotItems))) : []);
        }
    }

    /// <summary>
    /// The code must come first, because BackpackEvent.Code casts the first argument to uint.
    /// </summary>
    private static void Report(params object?[] args) =>
        PlayerData.Instance.Backpack.Raise(BackpackEventType.ReplyItemUse, args);
}
