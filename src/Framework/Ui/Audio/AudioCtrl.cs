/*
 * Plays loaded clips through one SoundSource on the controller's node. A single clip is started
 * directly and looped by the source, while a playlist is run by the routine ConsumePlaylist, which
 * starts its clips in turn and repeats the list itself. Both begin with Stop, which clears
 * whatever was under way. OnCtrlInitiate must have run before anything is played, as it sets the
 * asset and the source. All controllers share the volumes and _curBgmCtrl, through which one music
 * playlist silences another.
 */
namespace Game.Core;

/// <summary>Plays the clips that an <see cref="AudioBuilder"/> loaded, one at a time: a new one cuts the old.</summary>
public sealed partial class AudioCtrl : CtrlBase, IHardpointAttachable
{
    private const float OverrunPollSeconds = 0.5f;

    /// <summary>
    /// Set by playlists of type Bgm; a clip played singly does not claim it.
    /// </summary>
    private static AudioCtrl? _curBgmCtrl;

    private AudioAsset _audioAsset = null!;
    private List<string>? _playlist;

    public AudioType AudioType => _audioAsset.AudioType;

    public SoundSource Source { get; private set; } = null!;

    public float Volume => Source.Volume;

    /// <summary>Whether a single clip, or a playlist as a whole, starts again at its end.</summary>
    [Transient]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            // During a playlist the source must not loop, or its clip would never end and the next
            // never start. ConsumePlaylist reads Loop at the end of the list instead.
            if (!IsPlayingFromPlaylist)
                Source.Loop = value;
        }
    }

    /// <summary>
    /// A playlist also counts as playing in the short gaps between its clips.
    /// </summary>
    public bool IsPlaying => Source.IsPlaying || IsPlayingFromPlaylist;

    public bool IsPlayingFromPlaylist => _playlist != null;

    public static void SufflePlaylist(List<string> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Draws from the positions not yet settled, from i on, so each earlier place keeps its
            // name.
            int other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public bool HasClip(string name) => _audioAsset.HasClipLoaded(name);

    /// <summary>The length in seconds.</summary>
    /// <exception cref="AudioException">The clip is not loaded.</exception>
    public float GetClipLength(string name) => GetClip(name).Length;

    /// <exception cref="AudioException">The clip is not loaded; what played before has been stopped.</exception>
    public void Play(string name)
    {
        Stop();
        Start(name, Loop);
    }

    /// <summary>Plays all loaded clips, shuffled.</summary>
    public void Play() => Play(_audioAsset.IterateClipsLoaded().Select(clip => clip.Key), suffle: true);

    /// <exception cref="AudioException">One of the clips is not loaded; nothing plays.</exception>
    public void Play(IEnumerable<string> playlist, bool suffle)
    {
        // Copied first, so that shuffling leaves the caller's list alone and a lazy sequence is
        // read just once.
        List<string> names = [.. playlist];
        Stop();
        // Called only for its exception: a missing clip is found before the first one starts.
        names.ForEach(name => GetClip(name));
        if (suffle)
            SufflePlaylist(names);

        // Set before the routine starts, so that the Stop at the end of an empty list clears it
        // and it is not set again afterwards.
        _playlist = names;
        StartRoutine(ConsumePlaylist(names));
    }

    public void Stop()
    {
        _playlist = null;
        // Without this the playlist routine would go on and start its next clip.
        StopRoutines();
        Source.Stop();
    }

    public string? GetPlayingClipName() => IsPlaying ? Source.Clip?.Name : null;

    public float GetPlayingClipTime() => IsPlaying ? Source.Position : 0;

    public IEnumerable<string> IteratePlaylist() => _playlist?.Select(name => name) ?? [];

    public void AttachToHp(Hardpoint? hp)
    {
        if (hp == null)
            return;

        Node.SetParent(hp.Hp);
        (Node.Position, Node.Angles) = (Vector3.Zero, hp.AngleToCalibrate);
    }

    public void DetachFromHp(Hardpoint? hp)
    {
        // Detaches only from the hardpoint it is on, so a late call for an old one does not undo a
        // newer attachment.
        if (hp != null && Node.Parent == hp.Hp)
            DetachFromAnyHp();
    }

    public void DetachFromAnyHp() => Node.SetParent(null, keepWorld: true);

    protected override void OnCtrlInitiate(object?[] args)
    {
        // Called for its effect: it creates the shared listener node if there is none yet.
        GetListener();
        _audioAsset = (AudioAsset)args[0]!;
        Source = Node.Add<SoundSource>();
        NormalizeVolume();
        // The static event keeps a reference to this controller until OnCtrlDestroy removes the
        // handler.
        VolumeChangedEvent += NormalizeVolume;
    }

    protected override void OnCtrlDestroy()
    {
        if (_curBgmCtrl == this)
            _curBgmCtrl = null;

        VolumeChangedEvent -= NormalizeVolume;
        // The asset is still null when the controller is destroyed before it was initiated.
        _audioAsset?.UnloadAllClips();
    }

    protected override CtrlBase OnCtrlClone()
    {
        // The copy's references pass to the new controller, which releases them when destroyed. If
        // building it fails, nobody owns them and they are released here.
        var copy = _audioAsset.Clone();
        try
        {
            return AudioBuilder.BuildFromAudioAsset(copy);
        }
        catch (AudioException)
        {
            copy.UnloadAllClips();
            throw;
        }
    }

    protected override string ToCtrlName() => $"{nameof(AudioCtrl)}({AudioType})";

    private AudioClip GetClip(string name) => (AudioClip)_audioAsset.GetClipLoaded(name).Asset!;

    private void Start(string name, bool loop)
    {
        Source.Clip = GetClip(name);
        Source.Loop = loop;
        Source.Play();
    }

    private IEnumerator ConsumePlaylist(List<string> names)
    {
        // Ends a looping list once a full pass starts nothing; otherwise the loop would spin
        // without ever yielding when no clip is left.
        bool startedAny;
        do
        {
            startedAny = false;
            // The filter runs lazily, so each clip is checked just before its turn and one
            // unloaded meanwhile is logged and skipped.
            foreach (string name in names.Where(IsStillLoaded))
            {
                startedAny = true;
                Start(name, loop: false);
                TakeOverMusic();
                // Waits the nominal length, then polls for a source that is still busy: a clip of
                // 10 seconds still playing at 10 is looked at again at about 10.5.
                yield return Wait.Seconds(GetClipLength(name));
                while (Source.IsPlaying)
                    yield return Wait.Seconds(OverrunPollSeconds);
            }
        }
        while (Loop && startedAny);

        Stop();
    }

    private bool IsStillLoaded(string name)
    {
        if (!HasClip(name))
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", new AudioException(AudioExceptionNo.NO_CLIP_LOADED, name));

        return HasClip(name);
    }

    // Only one music playlist plays at a time.
    private void TakeOverMusic()
    {
        // Runs at each clip, but does nothing once this controller holds the music.
        if (AudioType != AudioType.Bgm || _curBgmCtrl == this)
            return;

        // Stop also ends the other controller's routine, so it cannot take the music back with its
        // next clip.
        _curBgmCtrl.OrNull()?.Stop();
        _curBgmCtrl = this;
    }
}
