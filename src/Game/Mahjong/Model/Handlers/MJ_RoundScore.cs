/*
 * Turns the scoring message into lists of number pairs on the shared table data; a list whose key
 * is missing keeps its earlier value.
 */
namespace OrvexStack;

/// <summary>The scoring items of the won hand.</summary>
public partial class MJ_RoundScore
{
    private const string BasicKey = "basic";
    private const string DealerKey = "dealer";

    public override void Invoke(string scoring)
    {
        var table = MjData.Current.GameInfoData;
        var lists = Json.ParseObject(scoring);
        if (lists.Has(BasicKey))
            table.RoundScoreBasic = ReadItems(lists.Object(BasicKey));

        if (lists.Has(DealerKey))
            table.RoundScoreDealer = ReadItems(lists.Object(DealerKey));
    }

    /// <summary>
    /// A member "3": 5 becomes the pair [3, 5]; a key that is no number throws.
    /// </summary>
    private static List<List<uint>> ReadItems(JsonObject items) =>
        [.. items.Select(item => new List<uint> { MjJson.KeyNumber(item.Key), item.Value.ToUInt() })];
}
