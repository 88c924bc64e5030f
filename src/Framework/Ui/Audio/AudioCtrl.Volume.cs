namespace Game.Core;

public sealed partial class AudioCtrl
{
    private static readonly Dictionary<AudioType, float> Volumes = FullVolumes();

    private static Node? _audioListener;

    public delegate void VolumeEventHandler();

    public static event VolumeEventHandler? VolumeChangedEvent;

    /// <summary>The node, kept across scenes, on which sounds without a controller are played.</summary>
    public static Node GetListener()
    {
        if (_audioListener != null)
            return _audioListener;

        _audioListener = new Node("Listener");
        _audioListener.Persist();
        return _audioListener;
    }

    /// <summary>The volume of a type of clip; 0 for <see cref="AudioType.Main"/>.</summary>
    public static float GetVolume(AudioType type) => Volumes.GetValueOrDefault(type);

    /// <summary>Sets the volume of a type of clip, also on what is playing. It does not set the main volume.</summary>
    public static void SetVolume(AudioType type, float v)
    {
        if (!Volumes.ContainsKey(type))
            return;

        Volumes[type] = Math.Clamp(v, 0, 1);
        VolumeChangedEvent?.Invoke();
    }

    public static float GetMainVolume() => Audio.Volume;

    public static void SetMainVolume(float v) => Audio.Volume = v;

    private static Dictionary<AudioType, float> FullVolumes() =>
        new() { [AudioType.Bgm] = 1, [AudioType.Sfx] = 1, [AudioType.Voice] = 1 };

    [StaticReset]
    internal static void ResetStatics()
    {
        (_audioListener, _curBgmCtrl, VolumeChangedEvent) = (null, null, null);
        foreach (var (type, volume) in FullVolumes())
            Volumes[type] = volume;
    }

    private void NormalizeVolume() => Source.Volume = GetVolume(AudioType);
}
