/*
 * Replaces the backpack's capacity and stacks with the server's. The stacks are read before either
 * is set, so an error code or an unreadable text leaves the old backpack as it was.
 */
namespace OrvexStack;

/// <summary>The whole backpack: its capacity, and the amounts by item id.</summary>
public partial class ReplyItemList
{
    public override void Invoke(uint code, uint capacity, string json)
    {
        if (code != ItemResultCode.Success)
        {
            DebugTracer.Error(
                DebugTracer.KEY_ERROR, "ReplyItemList get error, code:{0}, capacity:{1}, json:{2}", code, capacity, json);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyItemList), () => ReadStacks(json), out var stacks))
            return;

        var backpack = PlayerData.Instance.Backpack;
        backpack.Capacity = capacity;
        backpack.SetData(stacks);
    }

    private static Dictionary<uint, ItemDetail> ReadStacks(string json)
    {
        var stacks = new Dictionary<uint, ItemDetail>();
        foreach (var (id, amount) in Json.ParseObject(json))
        {
            // An id of 0 or one without a design row is skipped, so one unknown item does not cost
            // the player the rest of the list.
            if (ItemManager.CreateKnownItem(ServerReply.KeyToId(id), amount.ToUInt()) is { } stack)
                stacks[stack.Id] = stack;
        }

        return stacks;
    }
}
