namespace House.Money;

/// <summary>So many of one row of the "item" table. Gold and bonus money are items too.</summary>
public readonly record struct ItemAmount(int Id, long Amount)
{
    /// <summary>The form in which most replies list items: <c>[[id, amount], ...]</c>.</summary>
    public static JsonArray ToPairs(IEnumerable<ItemAmount> items) =>
        [.. items.Select(item => (JsonNode)new JsonArray(item.Id, item.Amount))];
}
