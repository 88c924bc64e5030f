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
        DrawViews(list);
        DrawQuads(list);
    }

    /// <summary>
    /// Begins the list with the 3D views of this frame alone; <see cref="DrawQuads"/> then adds the quads. Every view
    /// is drawn before every quad whatever the drawers' order, so a renderer may send the views' surroundings before
    /// the quads are gathered, and gather them while the driver fills what it was sent.
    /// </summary>
    public static void DrawViews(DrawList list)
    {
        var drawers = All;
        SortByOrder(drawers);
        Glyphs.TrimAtlas();
        list.Begin(Screen.Width, Screen.Height);
        for (int i = 0; i < drawers.Count; i++)
        {
            if (drawers[i] is PerspectiveCamera)
                Draw(drawers[i], list);
        }
    }

    /// <summary>Adds the quads of this frame to a list begun by <see cref="DrawViews"/>.</summary>
    public static void DrawQuads(DrawList list)
    {
        var drawers = All;
        SortByOrder(drawers);
        for (int i = 0; i < drawers.Count; i++)
        {
            if (drawers[i] is not PerspectiveCamera)
                Draw(drawers[i], list);
        }

        list.LeaveOutHidden();
    }

    private static void Draw(IDrawer drawer, DrawList list)
    {
        try
        {
            list.ResetView();
            drawer.Draw(list);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception);
        }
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
