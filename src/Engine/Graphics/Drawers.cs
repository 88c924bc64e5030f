namespace Engine;

/// <summary>The drawers of the current world.</summary>
public static class Drawers
{
    private static List<IDrawer> All => Device.Shared<List<IDrawer>>();

    public static void Add(IDrawer drawer) => All.Add(drawer);

    public static void Remove(IDrawer drawer) => All.Remove(drawer);

    /// <summary>Fills the list with the picture of this frame.</summary>
    public static void Draw(DrawList list)
    {
        var drawers = All;
        SortByOrder(drawers);
        Glyphs.TrimAtlas();
        list.Begin(Screen.Width, Screen.Height);
        for (int i = 0; i < drawers.Count; i++)
        {
            try
            {
                list.ResetView();
                drawers[i].Draw(list);
            }
            catch (Exception exception)
            {
                Journal.Exception(exception);
            }
        }

        list.LeaveOutHidden();
    }

    // An insertion sort is stable, allocates nothing and has nothing to do on most frames.
    private static void SortByOrder(List<IDrawer> drawers)
    {
        for (int i = 1; i < drawers.Count; i++)
        {
            for (int j = i; j > 0 && drawers[j].DrawOrder < drawers[j - 1].DrawOrder; j--)
                (drawers[j], drawers[j - 1]) = (drawers[j - 1], drawers[j]);
        }
    }
}
