namespace Game.Core;

/// <summary>The loads of a main scene's music and effects, for its aggregator. A failure leads back to prelogin.</summary>
public static class SceneAudio
{
    /// <summary>Starts the music, looping, as soon as it is there.</summary>
    public static IEnumerator LoadMusic(string name) => Load(new AudioBuilder(AudioType.Bgm, name), music =>
    {
        music.Loop = true;
        music.Source.PlayOnEnable = true;
        music.Play(name);
    });

    public static IEnumerator LoadEffects(string[] names, Action<AudioCtrl> built) =>
        Load(new AudioBuilder(AudioType.Sfx, names), built);

    public static IEnumerator Load(AudioBuilder builder, Action<AudioCtrl> built)
    {
        var request = builder.Build();
        while (!request.IsDone)
            yield return null;

        if (request.AudioCtrl is { } player)
            built(player);
        else
            SceneGlobal.Instance.ErrorHandle(ExceptionType.BUILD_AUDIO_REQUEST_ERROR, request.Error?.Message ?? "");
    }
}
