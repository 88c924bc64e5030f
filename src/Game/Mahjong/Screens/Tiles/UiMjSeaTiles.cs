namespace Game.Gui.Component;

/// <summary>The discards of one seat.</summary>
public sealed class UiMjSeaTiles : Engine.Component
{
    /// <summary>The slots, in the order in which they are filled.</summary>
    [Bind] public List<UiMjTile> sea { get; set; } = [];

    public void AllReset() => sea.ForEach(slot => slot.Clear());

    public void AllSleep() => sea.ForEach(slot => slot.SetState(UiMjTile.State.SLEEP));

    public void AllHide() => sea.ForEach(slot => slot.SetState(UiMjTile.State.NONE));

    /// <summary>Shows the whole sea; <paramref name="darkList"/> marks the discards that were claimed.</summary>
    public void SetTiles(IReadOnlyList<uint> numList, IReadOnlyList<bool> darkList)
    {
        if (numList.Count == 0 || darkList.Count == 0)
            return;

        if (sea.Count < numList.Count)
            Log.Warn("Tile nums count is more than UI Obj count.(need:{0}, but remain {1}", numList.Count, sea.Count);

        for (var i = 0; i < Math.Min(sea.Count, numList.Count); i++)
        {
            sea[i].Show(UiMjTile.State.SLEEP, numList[i]);
            sea[i].SetGreyed(darkList.ElementAtOrDefault(i));
        }
    }
}
