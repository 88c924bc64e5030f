/*
 * Checks that audio controllers are built, played, stopped and destroyed correctly, and that
 * volumes reach them and the preferences. The constructor supplies three clips, a, b and c, in
 * both the music and the effects folder, each one second long. Builds finish over several frames,
 * so Await runs the game until a request is done, and Build returns a controller with all three
 * clips. References reads how often a clip is held, which shows whether a destroyed controller or
 * a failed build let go of it.
 */
namespace Game.Tests.Ui;

public class AudioTests : GameTest
{
    private static readonly string[] Clips = ["a", "b", "c"];

    public AudioTests()
    {
        var library = World.Provide(new AssetLibrary(new BundleCache(Path.Combine(Path.GetTempPath(), "unused-cache"))));
        library.AddBuiltIn(
        [
            .. from folder in (string[])[AudioPathDefine.BgmRoot, AudioPathDefine.SfxRoot]
               from clip in Clips
               select new BundleEntry($"{folder}/{clip}.wav", OneSecondOfOgg()),
        ]);
    }

    [Fact]
    public void A_built_controller_holds_its_clips_until_it_is_destroyed()
    {
        // A clip named twice and an empty name are both given on purpose; the build still
        // succeeds, and the empty one only causes a warning.
        var builder = new AudioBuilder(AudioType.Sfx, "a", "a", "");
        builder.SetBuilderOption(AudioBuilderOption.Looping);

        var ctrl = Await(builder).AudioCtrl!;
        var clone = CtrlBase.Clone(ctrl)!;
        // Two references to the clip, with the controller and its clone alive; only after both are
        // destroyed and a frame has passed does the count reach 0.
        Assert.Equal(("AudioCtrl(Sfx)", true, 2), (ctrl.Name, ctrl.Loop, References("a")));
        ctrl.Destroy();
        clone.Destroy();
        Step();

        Assert.Equal(0, References("a"));
        Assert.Contains(Warnings, warning => warning.Contains("empty clipName"));
    }

    /// <summary>
    /// Splitting "" yields one empty name, which leaves no clip to build. The type Main fails even
    /// with a valid clip. In "a missing c" one absent clip fails the whole build, and the clips
    /// around it must be released too.
    /// </summary>
    [Theory]
    [InlineData(AudioType.Sfx, "", AudioExceptionNo.ZERO_CLIP_TO_BUILD)]
    [InlineData(AudioType.Main, "a", AudioExceptionNo.BUILDER_ASYNC_OP_ERROR)]
    [InlineData(AudioType.Sfx, "a missing c", AudioExceptionNo.INTERNAL_ASSET_ERROR)]
    public void A_failed_build_tells_why_and_keeps_nothing(AudioType type, string clips, int error)
    {
        var request = Await(new AudioBuilder(type, clips.Split(' ')));
        RunFor(0.2);

        Assert.Equal((error, null), (request.Error?.No, request.AudioCtrl));
        Assert.Equal(0, References("a") + References("c"));
        TakeErrors();
    }

    [Fact]
    public void A_result_for_a_scene_that_was_left_is_destroyed()
    {
        // The handle is made while the old scene is current; changing the scene's uid afterwards
        // makes its result stale, so the delivery callback must not run.
        var handle = new AudioBuilder.AudioBuildHandle((_, _, _) => Assert.Fail("Delivered."), []);
        var ctrl = Build(AudioType.Sfx);

        GameRuntime.LoadedSceneUid = Guid.NewGuid();
        handle.Callback(ctrl, null);
        Step();

        Assert.True(ctrl.IsDestroyed);
        Assert.Contains(Warnings, warning => warning.Contains("the scene has been changed"));
    }

    [Fact]
    public void An_unknown_clip_stops_the_old_one_and_throws()
    {
        var ctrl = Build(AudioType.Sfx);
        ctrl.Play("a");

        // The old clip stops even though the new one cannot start, leaving nothing playing.
        var error = Assert.Throws<AudioException>(() => ctrl.Play("x"));

        Assert.Equal("(0x0002) No 'x' clip loaded", error.Message);
        Assert.Null(ctrl.GetPlayingClipName());
    }

    [Theory]
    [InlineData("b a", false, "b a - - -")]
    [InlineData("b a", true, "b a b a b")]
    [InlineData("", true, "- - - - -")]
    public void A_playlist_plays_in_order(string playlist, bool loop, string heard)
    {
        var ctrl = Build(AudioType.Sfx);
        ctrl.Loop = loop;

        ctrl.Play(playlist.Split(' ', StringSplitOptions.RemoveEmptyEntries), suffle: false);
        // Starts the samples well inside the first clip. With steps of 1.04 seconds they fall at
        // about 0.7, 1.74, 2.78, 3.82 and 4.86, one in each second, away from the changes of clip.
        RunFor(0.7);
        // The query is lazy: time advances while string.Join reads it, so reading it a second time
        // would play on and give other names.
        var names = Enumerable.Range(0, 5).Select(_ =>
        {
            string name = ctrl.GetPlayingClipName() ?? "-";
            RunFor(1.04);
            return name;
        });

        Assert.Equal(heard, string.Join(' ', names));
    }

    [Fact]
    public void A_music_playlist_stops_the_one_before()
    {
        var (first, second) = (Build(AudioType.Bgm), Build(AudioType.Bgm));

        first.Play();
        second.Play();

        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));
        // Compared in sorted order, because Play without arguments promises no particular sequence
        // here.
        Assert.Equal(Clips, second.IteratePlaylist().Order());
    }

    [Fact]
    public void Volumes_reach_live_controllers_and_the_preferences()
    {
        var (music, effects) = (Build(AudioType.Bgm), Build(AudioType.Sfx));

        AudioSetting.SetMainVolume(0.3f);
        AudioSetting.SetVolume(AudioType.Sfx, 1.7f);
        // The main volume of 0.3 reaches the music, while 1.7 for the effects is cut to 1.
        Assert.Equal((0.3f, 1, 0.3f), (music.Volume, effects.Volume, AudioCtrl.GetMainVolume()));
        Assert.Equal((0.3f, 1, 0.3f), (ClientPrefs.VolumeVoice, ClientPrefs.VolumeSfx, ClientPrefs.VolumeMain));

        // Writing the preference alone does not touch the controller; loading the settings applies
        // it, with -2 raised to 0.
        ClientPrefs.VolumeBgm = -2;
        AudioSetting.LoadVolumeSetting();
        Assert.Equal(0, music.Volume);
    }

    // Only what a clip reads to learn its length: the sample rate, and the number of samples on the last page.
    private static byte[] OneSecondOfOgg() =>
        [.. "\u0001vorbis"u8, 0, 0, 0, 0, 1, 100, 0, 0, 0, .. "OggS\0\0"u8, 100, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>
    /// Looks only at the effects folder. The lookup itself must not add a reference, since tests
    /// expect 0 once the controllers are gone.
    /// </summary>
    private int References(string clip)
    {
        AssetData? found = null;
        AssetsManager.Instance.GetObject(AudioBuilder.ToClipUri(AudioType.Sfx, clip), (data, _, _) => found = data);
        RunUntil(() => found != null);
        return AssetsManager.Instance.GetAssetRefCount(found!);
    }

    /// <summary>
    /// Returns for failed builds as well; the caller tells them apart by Error and a null
    /// AudioCtrl.
    /// </summary>
    private BuildAudioRequest Await(AudioBuilder builder)
    {
        var request = builder.Build();
        RunUntil(() => request.IsDone);
        return request;
    }

    private AudioCtrl Build(AudioType type) => Await(new AudioBuilder(type, Clips)).AudioCtrl!;
}
