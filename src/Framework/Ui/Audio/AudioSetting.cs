namespace Game.Core;

/// <summary>The player's volumes, as kept in the preferences.</summary>
public static class AudioSetting
{
    private static readonly AudioType[] ClipTypes = [AudioType.Bgm, AudioType.Sfx, AudioType.Voice];

    /// <summary>Applies the stored volumes.</summary>
    public static void LoadVolumeSetting()
    {
        foreach (var type in ClipTypes)
            AudioCtrl.SetVolume(type, GetVolume(type));

        AudioCtrl.SetMainVolume(GetMainVolume());
    }

    /// <summary>The stored volume of a type of clip; 1 for <see cref="AudioType.Main"/>.</summary>
    public static float GetVolume(AudioType type) => Clamp(type switch
    {
        AudioType.Bgm => ClientPrefs.VolumeBgm,
        AudioType.Sfx => ClientPrefs.VolumeSfx,
        AudioType.Voice => ClientPrefs.VolumeVoice,
        _ => 1,
    });

    public static float GetMainVolume() => Clamp(ClientPrefs.VolumeMain);

    /// <summary>Applies and stores a volume.</summary>
    public static void SetVolume(AudioType type, float v)
    {
        AudioCtrl.SetVolume(type, v);
        SaveVolumeSetting(type, Clamp(v));
    }

    /// <summary>Applies and stores all four volumes, not only the main one.</summary>
    public static void SetMainVolume(float v)
    {
        foreach (var type in ClipTypes)
            SetVolume(type, v);

        AudioCtrl.SetMainVolume(v);
        SaveVolumeSetting(AudioType.Main, Clamp(v));
    }

    public static void SaveVolumeSetting(AudioType type, float v)
    {
        switch (type)
        {
            case AudioType.Bgm:
                ClientPrefs.VolumeBgm = v;
                break;
            case AudioType.Sfx:
                ClientPrefs.VolumeSfx = v;
                break;
            case AudioType.Voice:
                ClientPrefs.VolumeVoice = v;
                break;
            case AudioType.Main:
                ClientPrefs.VolumeMain = v;
                break;
        }
    }

    private static float Clamp(float volume) => Math.Clamp(volume, 0, 1);
}
