/*
 * Gathers clip names and turns them into a playable controller. Build lists the address of each
 * clip in a new AudioAsset, requests them from the asset manager, and CbLoadAudioAsset counts the
 * arrivals. The last one leads to Finish, which creates the node and its AudioCtrl and hands it to
 * the callback; the first error ends the build instead. The state of a running build lives in its
 * AudioBuildHandle and not in the builder, so one builder can start several builds.
 */
namespace Game.Core;

/// <summary>Collects the names of clips of one type, and loads them into a new <see cref="AudioCtrl"/>.</summary>
public sealed partial class AudioBuilder
{
    /// <summary>
    /// A set, so a name added twice is requested once.
    /// </summary>
    private readonly HashSet<string> _clipsToBuild = [];
    private AudioBuilderOption _optionFlags;

    public AudioBuilder(AudioType type, params string[] clips)
    {
        AudioType = type;
        foreach (string clip in clips)
            AddClipToBuild(clip);
    }

    public delegate void CbBuildAudio(AudioCtrl? ctrl, AudioException? error, object?[] args);

    public AudioType AudioType { get; set; }

    /// <exception cref="AudioException">No clip has that type.</exception>
    public static AssetUri ToClipUri(AudioType type, string name)
    {
        // Main has no folder of its own and ends in the exception, like an undefined value.
        string root = type switch
        {
            AudioType.Bgm => AudioPathDefine.BgmRoot,
            AudioType.Sfx => AudioPathDefine.SfxRoot,
            AudioType.Voice => AudioPathDefine.VoiceRoot,
            _ => throw new AudioException(AudioExceptionNo.UNKNOWN_AUDIO_TYPE, (int)type),
        };
        return new AssetUri(root, name, typeof(AudioClip));
    }

    /// <summary>Makes the controller of loaded clips, on a node of its own in the current scene.</summary>
    public static AudioCtrl BuildFromAudioAsset(AudioAsset asset)
    {
        var node = new Node(nameof(AudioCtrl));
        try
        {
            var ctrl = node.Add<AudioCtrl>();
            ctrl.Initiate(asset);
            return ctrl;
        }
        catch (Exception failure)
        {
            // Removes the node with its half-made controller; the cause travels on as the second
            // argument of the new exception.
            node.Destroy();
            throw new AudioException(AudioExceptionNo.CTRL_INITIATE_FAILED, node, failure);
        }
    }

    public void AddClipToBuild(string name)
    {
        if (string.IsNullOrEmpty(name))
            Log.Warn("AudioBuilder : You can't add empty clipName to Builder.");
        else
            _clipsToBuild.Add(name);
    }

    public bool HasClipToBuild(string name) => _clipsToBuild.Contains(name);

    public int CountClipsToBuild() => _clipsToBuild.Count;

    public IEnumerable<string> IterateClipsToBuild() => _clipsToBuild.Select(name => name);

    public bool HasBuilderOption(AudioBuilderOption option) => _optionFlags.HasFlag(option);

    public void SetBuilderOption(AudioBuilderOption option) => _optionFlags |= option;

    public void UnsetBuilderOption(AudioBuilderOption option) => _optionFlags &= ~option;

    /// <summary>Starts the build. With every clip in the cache, the request is done when this returns.</summary>
    public BuildAudioRequest Build() => AsyncOpManager.Instance.Run<BuildAudioRequest>(this);

    /// <summary>Starts the build and answers once, unless the scene is left before.</summary>
    public void Build(CbBuildAudio? callback, params object?[] args)
    {
        // The options are copied here, so changing them on the builder later does not affect this
        // build.
        var handle = new AudioBuildHandle(callback, args) { OptionFlags = _optionFlags };
        if (_clipsToBuild.Count == 0)
        {
            // This answer comes before Build returns, not later.
            handle.Callback(null, new AudioException(AudioExceptionNo.ZERO_CLIP_TO_BUILD));
            return;
        }

        var asset = handle.AudioAsset = new AudioAsset(AudioType);
        // Lists every clip before requesting the first, because a cached clip can answer at once.
        // If listing and requesting were one loop, the first of three cached clips would find one
        // listed and one loaded, and finish the build without the other two. A type without a
        // folder throws here, before anything is requested.
        foreach (string name in _clipsToBuild)
            asset.AddClipToLoad(name, ToClipUri(AudioType, name));

        // Callbacks that run during this loop change the loaded clips but not the list being
        // iterated, so the iteration stays valid.
        foreach (var (name, uri) in asset.IterateClipsToLoad())
            AssetsManager.Instance.GetObject(uri, (data, error, _) => CbLoadAudioAsset(handle, asset, name, data, error));
    }

    private static void CbLoadAudioAsset(
        AudioBuildHandle handle, AudioAsset asset, string name, AssetData? data, AssetException? error)
    {
        // After a failure the remaining answers still come in; they are dropped without taking a
        // reference.
        if (handle.Interrupted)
            return;

        if (error != null || data == null)
        {
            // Data can be missing without an error, in which case the message is null.
            handle.Fail(new AudioException(AudioExceptionNo.INTERNAL_ASSET_ERROR, error?.Message));
            return;
        }

        asset.AddClipLoaded(name, data);
        // Clips may arrive in any order; the one that makes the counts equal finishes the build.
        if (asset.IsLoaded())
            Finish(handle, asset);
    }

    private static void Finish(AudioBuildHandle handle, AudioAsset asset)
    {
        AudioCtrl ctrl;
        try
        {
            ctrl = BuildFromAudioAsset(asset);
            // Has to follow the initiation, since the setter of Loop writes to the Source that is
            // created there.
            ctrl.Loop = handle.OptionFlags.HasFlag(AudioBuilderOption.Looping);
        }
        catch (Exception failure)
        {
            // An AudioException is passed on as it is, and any other failure is wrapped, so the
            // callback receives one type of error.
            handle.Fail(
                failure as AudioException ?? new AudioException(AudioExceptionNo.INTERNAL_UNHANDLED_ERROR, failure));
            return;
        }

        handle.Callback(ctrl, null);
    }
}
