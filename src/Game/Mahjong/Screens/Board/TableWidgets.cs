namespace Game.Gui.Component;

/// <summary>A widget that the table's layout lacks never stops the game.</summary>
internal static class TableWidgets
{
    /// <summary>Returns the widget, after a warning if it is missing.</summary>
    public static T? Wired<T>(T? widget, string name)
        where T : EngineObject
    {
        if (widget is null)
            Log.Warn("{0} is null.", name);

        return widget;
    }

    /// <summary>The same for a widget that each seat has.</summary>
    public static T? Wired<T, TSeat>(T? widget, string name, TSeat seat)
        where T : EngineObject
        where TSeat : Enum
    {
        if (widget is null)
            Log.Warn("{0} is null.Pos:{1}", name, seat);

        return widget;
    }
}
