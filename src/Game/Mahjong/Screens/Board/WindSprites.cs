namespace Game.Gui.Component;

/// <summary>The pictures of the winds, 1 east to 4 north. Any other number has none.</summary>
public static class WindSprites
{
    /// <summary>The small round mark of a seat's wind.</summary>
    public static string Icon(uint wind) => Named("icon_wind", wind);

    /// <summary>The wind's character in gold.</summary>
    public static string Sign(uint wind) => Named("wind_", wind);

    /// <summary>The wind's character, small, for the edge of the dial.</summary>
    public static string Compass(uint wind) => Named("compass_", wind);

    private static string Named(string prefix, uint wind) => wind switch
    {
        1 => prefix + "east",
        2 => prefix + "south",
        3 => prefix + "west",
        4 => prefix + "north",
        _ => "",
    };
}
