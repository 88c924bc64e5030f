namespace BrimLua.Framework;

/// <summary>Plays built-in sounds for scripts, under two preferences of its own.</summary>
public sealed class SoundManager : Manager
{
    private const string BackSoundKey = AppConst.AppPrefix + "BackSound";
    private const string SoundEffectKey = AppConst.AppPrefix + "SoundEffect";

    private readonly Dictionary<string, AudioClip> _sounds = [];

    private SoundSource Source => Node.GetOrAdd<SoundSource>();

    public void Add(string key, AudioClip? clip)
    {
        if (clip != null)
            _sounds.TryAdd(key, clip);
    }

    public AudioClip? Get(string key) => _sounds.GetValueOrDefault(key);

    public AudioClip? LoadAudioClip(string path)
    {
        if (!_sounds.ContainsKey(path))
            Add(path, AssetLibrary.Current.LoadBuiltIn<AudioClip>(path));

        return Get(path);
    }

    public bool CanPlayBackSound() => Preferences.GetInt(BackSoundKey, 1) == 1;

    public bool CanPlaySoundEffect() => Preferences.GetInt(SoundEffectKey, 1) == 1;

    /// <summary>Starts or stops the music. Asking for the piece that is playing does not restart it.</summary>
    public void PlayBacksound(string name, bool canPlay)
    {
        if (!canPlay)
        {
            Source.Stop();
            Source.Clip = null;
        }
        else if (Source.Clip == null || !name.Contains(Source.Clip.Name))
        {
            (Source.Loop, Source.Clip) = (true, LoadAudioClip(name));
            Source.Play();
        }
    }

    /// <param name="position">Has no effect: the game's sound has no space.</param>
    public void Play(AudioClip? clip, Vector3 position)
    {
        if (CanPlaySoundEffect())
            Audio.PlayOnce(clip);
    }
}
