namespace Game.Core;

/// <summary>The kinds of clip, each with its own volume.</summary>
public enum AudioType
{
    Bgm = 0,
    Sfx = 1,
    Voice = 2,

    /// <summary>Only a volume, over the other three; no clip is of this type.</summary>
    Main = 3,
}
