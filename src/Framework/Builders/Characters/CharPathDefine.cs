namespace Game.Core;

/// <summary>The root folders of the character families.</summary>
public static class CharPathDefine
{
    public static readonly string AvgRoot = FilePath.ArtPath + "/character/avg";
    public static readonly string BatRoot = FilePath.ArtPath + "/character/bat";
    public static readonly string SdxRoot = FilePath.ArtPath + "/character/sdx";
}
