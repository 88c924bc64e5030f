namespace Game.Core;

/// <summary>The folder of the items.</summary>
public static class ItemPathDefine
{
    public static readonly string Root = FilePath.ArtPath + "/item";
}
