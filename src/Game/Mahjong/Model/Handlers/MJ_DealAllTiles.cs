namespace OrvexStack;

/// <summary>The deal: the own tiles, what replaces their flowers, and the others' flowers by wind.</summary>
public partial class MJ_DealAllTiles
{
    public override void Invoke(List<uint> hand, List<uint> replacements, string othersFlowers)
    {
        var flowers = Json.ParseObject(othersFlowers)
            .ToDictionary(seat => seat.Key, seat => seat.Value.ToList().Select(ReadPair).ToList());
        MjData.Current.GameInfoData.DealAllTiles(hand, replacements, flowers);
        MjData.Current.Raise(MjEventType.MJ_DealAllTiles);
    }

    private static List<uint> ReadPair(JsonNode? pair) => pair.ToNumbers()[..2];
}
