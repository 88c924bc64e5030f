/*
 * Applies a craft's outcome to the player's holdings and reports it through the backpack's
 * dispatcher. Both JSON texts are parsed before anything is applied, so a reply that cannot be
 * read changes nothing and is reported as Unreadable.
 */
namespace OrvexStack;

/// <summary>The outcome of crafting: the materials that went, and what they made.</summary>
public partial class ReplyItemComposite
{
    public override void Invoke(uint code, string jsonDeleteItems, string jsonGotItem)
    {
        if (code != ItemResultCode.Success)
        {
            Report(code, default);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyItemComposite), Read, out var reply))
        {
            Report(ItemResultCode.Unreadable, default);
            return;
        }

        // Amounts are signed, so the pair [5, -3] takes three of backpack item 5 away.
        reply.Removed.ForEach(material => material.Apply());
        reply.Crafted.Apply();
        Report(code, reply.Crafted);

        (List<ItemChange> Removed, ItemChange Crafted) Read() =>
            (ItemChange.ReadList(Json.Parse(jsonDeleteItems)), ItemChange.Read(Json.Parse(jsonGotItem)));
    }

    private static void Report(uint code, ItemChange crafted) => PlayerData.Instance.Backpack.Raise(
        BackpackEventType.ReplyItemComposite, code, (uint)crafted.Id, (uint)crafted.Amount);
}
