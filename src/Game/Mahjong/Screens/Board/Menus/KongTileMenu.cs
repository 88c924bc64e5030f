namespace Game.Gui.Component;

/// <summary>Up to four kongs in a centred row: first the exposed ones, then the concealed, then the added.</summary>
public sealed class KongTileMenu : TileMenu
{
    private const float SlotPitch = 280;
    private const int KongSize = 4;

    private List<(KongType Type, uint Tile)> _kongs = [];

    /// <summary>The kinds of kong, in the order of the three lists. A "canceled" kong is a concealed one.</summary>
    public enum KongType
    {
        ExposedKong,
        CanceledKong,
        AddKong,
    }

    public override void SetChoice(List<List<uint>?> choices)
    {
        _kongs = [.. choices.SelectMany((tiles, type) => (tiles ?? []).Select(tile => ((KongType)type, tile)))];
        int shown = Math.Min(_kongs.Count, Slots.Count);
        foreach (var (index, slot) in Slots.Index())
        {
            slot.SetActive(index < shown);
            slot.At = slot.At with { X = (index - (shown - 1) / 2f) * SlotPitch };
            if (index < shown)
                Fill(slot, _kongs[index].Type, _kongs[index].Tile);
        }
    }

    protected override int KindAt(int slot) => slot >= 0 && slot < _kongs.Count ? (int)_kongs[slot].Type : -1;

    private static void Fill(Node slot, KongType type, uint number)
    {
        var tiles = slot.GetAllInChildren<UiMjTile>(includeInactive: true);
        if (tiles.Count < KongSize)
        {
            Log.Warn("Please check kong tile menu.");
            return;
        }

        foreach (var tile in tiles)
        {
            bool isHidden = type == KongType.CanceledKong && tile != tiles[^1];
            tile.SetState(isHidden ? UiMjTile.State.SLEEP_BACK : UiMjTile.State.SLEEP);
            tile.SetTile(number);
        }
    }
}
