namespace Game.Core;

/// <summary>The asset folder of each kind of clip.</summary>
public static class AudioPathDefine
{
    public const string BgmRoot = "audio/bgm";
    public const string SfxRoot = "audio/sound";
    public const string VoiceRoot = "audio/voice";
}
