namespace Game.Project.Data;

/// <summary>The tiles of one seat. Only the own hand has faces; the others hold face-down tiles.</summary>
public sealed class TilesStruct(uint seat)
{
    public uint playerTypeId { get; } = seat;

    /// <summary>The flowers of the deal, each as its place in the dealt hand (from 1) and the flower.</summary>
    public List<List<uint>> firstFlower { get; set; } = [];

    /// <summary>The standing tiles; one that was just drawn is the last.</summary>
    public List<uint> handList { get; set; } = [];

    public List<uint> flowerList { get; set; } = [];

    /// <summary>The tiles of all melds, meld after meld.</summary>
    public List<uint> open { get; } = [];

    /// <summary>For each tile of <see cref="open"/>, its <see cref="MjDefine.TileOpenType"/>.</summary>
    public List<uint> openStatus { get; } = [];

    /// <summary>For each tile of <see cref="open"/>, the index of its meld.</summary>
    public List<uint> openPos { get; } = [];

    /// <summary>The discards, in order.</summary>
    public List<uint> seabed { get; } = [];

    /// <summary>For each discard, whether another seat claimed it.</summary>
    public List<bool> seabedDark { get; } = [];

    public bool isReadyHands { get; set; }

    public bool IsOwn => playerTypeId == MjDefine.PlayerTypeId.PLAYER;

    public void InitHandList(bool isDealer) => SetHiddenHand(MjDefine.HAND_TILE_COUNT + (isDealer ? 1 : 0));

    public void HandTilesRemove(uint tileNum) => handList.Remove(tileNum);

    /// <summary>Sorts the first tiles of the own hand.</summary>
    public void HandTilesSort(int sortCount)
    {
        if (IsOwn)
            handList.Sort(0, Math.Clamp(sortCount, 0, handList.Count), null);
    }

    /// <summary>Sets the flowers of the deal aside.</summary>
    public void HandTilesFillFlower()
    {
        if (IsOwn)
        {
            firstFlower = [.. handList.Index()
                .Where(tile => MjDefine.IsFlower(tile.Item))
                .Select(tile => new List<uint> { (uint)tile.Index + 1, tile.Item })];
            handList.RemoveAll(MjDefine.IsFlower);
        }

        flowerList = firstFlower.ConvertAll(pair => pair[1]);
    }

    public void PrintHandList() => Print(handList);

    public void PrintFlowerList() => Print(flowerList);

    public void PrintOpenList() => Print(open);

    public void PrintOpenStatusList() => Print(openStatus);

    public void PrintOpenPosList() => Print(openPos);

    internal void SetHiddenHand(int count) => handList = [.. Enumerable.Repeat(MjDefine.NO_CONTENT_TILE_NUM, count)];

    internal void AddDiscard(uint tile)
    {
        seabed.Add(tile);
        seabedDark.Add(false);
    }

    /// <summary>Takes these tiles out of the own hand, or as many out of a hidden one.</summary>
    internal void TakeFromHand(params ReadOnlySpan<uint> tiles)
    {
        if (!IsOwn)
        {
            handList.RemoveRange(0, Math.Min(tiles.Length, handList.Count));
            return;
        }

        foreach (var tile in tiles)
            HandTilesRemove(tile);
    }

    internal void SortWholeHand() => HandTilesSort(handList.Count);

    private void Print(List<uint> values) =>
        Log.Debug("PlayerTypeId:{0} Tiles:{1}", playerTypeId, string.Concat(values.Select(value => $"{value},")));
}
