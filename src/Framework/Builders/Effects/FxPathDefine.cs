namespace Game.Core;

/// <summary>The folder that every particle effect shares.</summary>
public static class FxPathDefine
{
    public static readonly string Root = FilePath.ArtPath + "/fx/particle";
}
