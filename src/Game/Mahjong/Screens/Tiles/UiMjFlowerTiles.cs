/*
 * Fills a seat's flower slots with face-up tiles from a list of numbers, and clears or switches
 * the whole row at once.
 */
namespace Game.Gui.Component;

/// <summary>The flowers of one seat.</summary>
public sealed class UiMjFlowerTiles : Engine.Component
{
    [Bind] public List<UiMjTile> flower { get; set; } = [];

    public void AllReset() => flower.ForEach(slot => slot.Clear());

    public void AllSleep() => flower.ForEach(slot => slot.SetState(UiMjTile.State.SLEEP));

    public void AllHide() => flower.ForEach(slot => slot.SetState(UiMjTile.State.NONE));

    public void SetTile(int tileIndex, uint tileNum)
    {
        // A negative or too large index yields null here, so it only logs a warning.
        if (flower.ElementAtOrDefault(tileIndex) is { } slot)
            slot.Show(UiMjTile.State.SLEEP, tileNum);
        else
            Log.Warn("tileIndex is not correct : {0}", tileIndex);
    }

    public void SetTiles(IReadOnlyList<uint> numList)
    {
        if (flower.Count < numList.Count)
            Log.Warn("Tile nums is not equal to UI Obj count.(need:{0}, but remain {1}", numList.Count, flower.Count);

        // With 8 slots and 10 numbers the first 8 are shown; with 3 numbers, slots 3 to 7 keep
        // what they had.
        for (var i = 0; i < Math.Min(flower.Count, numList.Count); i++)
            SetTile(i, numList[i]);
    }
}
