using System.Text.Json;

namespace Game.Project.Data;

/// <summary>The pair <c>[item id, signed amount]</c> by which messages list rewards and removals.</summary>
public readonly record struct ItemChange(int Id, int Amount)
{
    /// <exception cref="JsonException">The node is no pair of numbers.</exception>
    public static ItemChange Read(JsonNode? pair) => pair.ToList() is [var id, var amount]
        ? new ItemChange(id.ToInt(), amount.ToInt())
        : throw new JsonException("An item is not a pair of id and amount.");

    /// <exception cref="JsonException">The node is no list of pairs.</exception>
    public static List<ItemChange> ReadList(JsonNode? pairs) => [.. pairs.Items().Select(Read)];

    /// <summary>Records to show, without the items that the tables do not know.</summary>
    public static List<ItemDetail> ToDetails(IEnumerable<ItemChange> changes) =>
        [.. changes.Select(change => change.ToDetail()).OfType<ItemDetail>()];

    /// <summary>A record of the amount without its sign; null for an item that the tables do not know.</summary>
    public ItemDetail? ToDetail() => ItemManager.CreateKnownItem((uint)Id, (uint)Math.Abs((long)Amount));

    public void Apply() => ItemManager.AddItem(Id, Amount);
}
