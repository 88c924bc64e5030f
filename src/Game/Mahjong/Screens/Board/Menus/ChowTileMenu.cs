/*
 * Fills each slot with the chow at the same position and hides a slot whose chow is null or empty.
 */
namespace Game.Gui.Component;

/// <summary>Up to three chows; each of the three lists is one.</summary>
public sealed class ChowTileMenu : TileMenu
{
    public override void SetChoice(List<List<uint>?> choices)
    {
        foreach (var (slot, chow) in Slots.Zip(choices))
        {
            // Inactive tiles count too, since a slot hidden by an earlier call must still yield
            // its tiles here.
            var tiles = slot.GetAllInChildren<UiMjTile>(includeInactive: true);
            if (tiles.Count < UiMjOpenTiles.MeldWidth)
            {
                Log.Warn("Please check chow tile menu.");
                continue;
            }

            slot.SetActive(chow is { Count: > 0 });
            foreach (var (index, tile) in tiles.Index())
            {
                // A null chow or a missing position reads as 0, which blanks the tile.
                uint number = chow?.ElementAtOrDefault(index) ?? 0;
                tile.SetState(number == 0 ? UiMjTile.State.NONE : UiMjTile.State.SLEEP);
                tile.SetTile(number);
            }
        }
    }

    protected override int KindAt(int slot) => 0;
}
