/*
 * Stores the flower in the tile data first, then raises the event with the seat instead of the
 * wind.
 */
namespace OrvexStack;

/// <summary>A seat draws a flower.</summary>
public partial class MJ_GetBonus
{
    public override void Invoke(uint wind, uint flower)
    {
        var tiles = MjData.Current.TilesData;
        tiles.GetFlowerTile(wind, flower);
        MjData.Current.Raise(MjEventType.MJ_GetFlowerTile, tiles.SeatOf(wind), flower);
    }
}
