namespace House.Mahjong;

/// <summary>
/// The tiles not yet drawn. Replacements come from the front like any other tile: nobody knows the order, so the end
/// makes no difference, and a stacked wall reads as one list.
/// </summary>
public sealed class Wall(IEnumerable<int> tiles)
{
    private const int DeadTiles = 16;

    private readonly List<int> _tiles = [.. tiles];
    private int _exchanged;

    /// <summary>How many tiles can still be drawn.</summary>
    public int Remaining => _tiles.Count - DeadTiles;

    /// <summary>The live tiles, then the dead ones.</summary>
    public IReadOnlyList<int> AllTiles => _tiles;

    public static Wall Shuffled(Random random)
    {
        var tiles = Tiles.FullSet.ToArray();
        random.Shuffle(tiles);
        return new Wall(tiles);
    }

    internal int Draw()
    {
        var tile = _tiles[0];
        _tiles.RemoveAt(0);
        return tile;
    }

    /// <summary>Trades a tile for one from the far end that has not been traded yet, never for a flower.</summary>
    internal int Exchange(int given)
    {
        var place = _tiles.FindLastIndex(_tiles.Count - 1 - _exchanged, tile => !Tiles.IsFlower(tile));
        var received = _tiles[place];
        _tiles[place] = given;
        _exchanged = _tiles.Count - place;
        return received;
    }
}
