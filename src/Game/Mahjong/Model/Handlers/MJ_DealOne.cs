namespace OrvexStack;

/// <summary>A seat draws a tile; another player's comes as 0.</summary>
public partial class MJ_DealOne
{
    public override void Invoke(uint wind, uint tile)
    {
        // Flowers have a message of their own.
        if (MjDefine.IsFlower(tile))
            return;

        var tiles = MjData.Current.TilesData;
        tiles.DealOne(wind, tile == 0 ? MjDefine.NO_CONTENT_TILE_NUM : tile);
        MjData.Current.Raise(MjEventType.MJ_DealOne, tiles.SeatOf(wind));
    }
}
