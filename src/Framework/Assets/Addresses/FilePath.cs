namespace Game.Core;

/// <summary>The root folders of the asset tree.</summary>
public static class FilePath
{
    public static string AudioPath => "audio";

    public static string ArtPath => "art";

    public static string ConfPath => "conf";

    public static string DesignPath => "design";

    public static string GuiPath => "gui";
}
