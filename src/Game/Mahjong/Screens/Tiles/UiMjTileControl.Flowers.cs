namespace Game.Gui.Component;

/// <summary>Flowers that are drawn during play.</summary>
public sealed partial class UiMjTileControl
{
    private readonly Dictionary<Pos, DrawnFlower> _drawnFlowers = [];

    public void ShowFlowerTiles(Pos pos, IReadOnlyList<uint> numList) => GetFlowerTiles(pos)?.SetTiles(numList);

    public void ShowFlowerTilesAtReconnect(Pos pos, IReadOnlyList<uint> numList) => ShowFlowerTiles(pos, numList);

    /// <summary>
    /// Shows a flower as the drawn tile, then flies it to its row; it is the last of <paramref name="flowerist"/>.
    /// </summary>
    public void TakeFlowerTile(Pos pos, uint flowerTileNum, IReadOnlyList<uint> flowerist)
    {
        if (GetHandTiles(pos) is not { } row)
            return;

        TakeTile(pos, flowerTileNum);
        var drawn = new DrawnFlower(flowerist);
        _drawnFlowers[pos] = drawn;
        StartRoutine(WaitForSecondToDo(_takeFlowerTileShowTimeRange, () =>
        {
            if (_drawnFlowers.GetValueOrDefault(pos) != drawn)
                return;

            var slot = GetFlowerTiles(pos)?.flower.ElementAtOrDefault(flowerist.Count - 1);
            var (position, scale) = Landing(row.takeTile, slot ?? row.takeTile);
            HandTakeTileToFlower(pos, position, scale, () => LandDrawnFlower(pos));
        }));
    }

    public void HandTakeTileToFlower(Pos pos, Vector2 flowerPos, Vector2 flowerScale, Action? fillFlowerCb) =>
        GetHandTiles(pos)?.TakeTileToFlower(flowerPos, flowerScale, fillFlowerCb);

    /// <summary>
    /// The flower of a seat whose hand is ready; <paramref name="showDoneCb"/> runs once it has been seen.
    /// </summary>
    public void TakeFlowerTileAtListen(Pos pos, uint flowerTileNum, IReadOnlyList<uint> flowerist, Action? showDoneCb)
    {
        if (pos != Pos.MAIN)
        {
            TakeFlowerTile(pos, flowerTileNum, flowerist);
            showDoneCb?.Invoke();
            return;
        }

        _uiMjListenTile.SetTile(flowerTileNum);
        _uiMjListenTile.PlayTakeTile(() =>
        {
            _uiMjListenTile.PlayDiscardTile(false, () => ShowFlowerTiles(pos, flowerist));
            showDoneCb?.Invoke();
        });
    }

    private void LandDrawnFlower(Pos pos)
    {
        if (!_drawnFlowers.Remove(pos, out var drawn))
            return;

        ShowFlowerTiles(pos, drawn.Row);
        ResetTakeTile(pos);
    }

    /// <summary>A flower on its way from the drawn tile's slot to the end of <see cref="Row"/>.</summary>
    private sealed class DrawnFlower(IReadOnlyList<uint> row)
    {
        public IReadOnlyList<uint> Row => row;
    }
}
