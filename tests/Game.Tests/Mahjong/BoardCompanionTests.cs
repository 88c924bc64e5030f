/*
 * Tests how the mahjong board control gives seats their companion pictures and voices, on a bare
 * node instead of the table's layout. The constructor writes plain sprites into the control's
 * private fields, so tests can call its setters, run frames and read names back. Shown reads a
 * seat's picture and LoadVoice waits for its voice, since both may arrive some frames after the
 * request.
 */
using System.Reflection;
using static Game.Gui.Component.UiMjBoardControl;

namespace Game.Tests.Mahjong;

public sealed class BoardCompanionTests : ScreenTest
{
    private const int Panda = 5;

    private readonly UiMjBoardControl _board;

    public BoardCompanionTests()
    {
        _board = new Node("board").Add<UiMjBoardControl>();
        foreach (string seat in new[] { "right", "opposite", "left" })
        {
            Bind($"_{seat}MMHalfSprite", new Node(seat).Add<Sprite>());
            Bind($"_{seat}MMHalfLoadingSprite", new Node("placeholder"));
        }

        // Sets a private field by its name; after a rename GetField returns null and the
        // constructor throws, failing each test here.
        void Bind(string field, object widget) =>
            typeof(UiMjBoardControl).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_board, widget);
    }

    [Fact]
    public void EveryCompanionHasAllItsPicturesAndClips()
    {
        var sprite = new Node("picture").Add<Sprite>();
        foreach (int role in RoleFormDatas.AllRoleList().Select(role => role.id))
        {
            Expect($"icon_MM_{role}", () => GameFunc.SetMMIconAtlas(sprite, role, 0));
            Expect($"icon_MM_{role}_2", () => GameFunc.SetMMIconAtlas(sprite, role, 1));
            for (int outfit = 1; outfit <= 8; outfit++)
            {
                Expect($"MM_half_{role}_{outfit}", () => GameFunc.SetMMHalfAtlas(sprite, role, outfit));
                Expect($"face_{role}_{outfit}_5", () => GameFunc.SetMMHalfInGameAtlas(sprite, role, outfit, true, 5));
                Expect($"side_{role}_{outfit}_7", () => GameFunc.SetMMHalfInGameAtlas(sprite, role, outfit, false, 7));
            }

            // A controller left from the previous role would end LoadVoice's wait at once, so it
            // is unloaded first.
            _board.UnLoadMMVoice(Pos.MAIN);
            LoadVoice(Pos.MAIN, role);
        }

        Expect("MM_half_0_0", () => GameFunc.SetMMHalfAtlas(sprite, 77, 1));

        // Successive names differ, so the picture of the previous call cannot satisfy the wait.
        void Expect(string name, Action bind)
        {
            bind();
            RunUntil(() => sprite.Art?.Name == name);
        }
    }

    [Fact]
    public void APendingEmotionOverridesALaterOne()
    {
        _board.SetMMIdle(Pos.OPPOSITE, Panda, 2);
        _board.SetMMIdle(Pos.RIGHT, Panda, 2);
        RunUntil(() => Shown(Pos.RIGHT) == "side_5_2_1" && Shown(Pos.OPPOSITE) == "face_5_2_1");

        _board.ShowMMEmotion(Pos.RIGHT, MMEmotion.Angry, MMEmotion.Idle, Panda, 2);
        RunFor(0.5);
        Assert.Equal("side_5_2_2", Shown(Pos.RIGHT));
        // Angry falls back to idle between 0.9 and 1.1 s after its call. Happy, set at 0.5 s, is
        // cut short by that pending change.
        _board.SetMMLargeHappy(Pos.RIGHT, Panda, 2);
        RunFor(0.4);
        Assert.Equal("side_5_2_4", Shown(Pos.RIGHT));
        RunFor(0.2);
        Assert.Equal("side_5_2_1", Shown(Pos.RIGHT));
    }

    [Fact]
    public void APictureComesBackAfterAPlaceholderAResetAndARelease()
    {
        Action[] clearings =
            [() => _board.SetMMLoading(Pos.LEFT, Panda, 1), _board.ResetMMHalfSprite, _board.ReleaseMMAtlas, () => { }];
        // Each clearing is checked by the null test that opens the next round; the last does
        // nothing because no round follows.
        foreach (var clear in clearings)
        {
            Assert.Null(Shown(Pos.LEFT));
            _board.SetMMIdle(Pos.LEFT, Panda, 1);
            RunUntil(() => Shown(Pos.LEFT) == "side_5_1_1");
            Assert.False(_board.GetMMHalfLoadingSprite(Pos.LEFT)!.ActiveInTree);
            clear();
        }
    }

    [Fact]
    public void ASeatSpeaksOnceItsVoiceIsLoaded()
    {
        // Requested before the clips are loaded, this voice is dropped, not kept for later.
        _board.SetWinVoice(Pos.RIGHT, Panda);
        var voice = LoadVoice(Pos.RIGHT, Panda);
        Assert.Null(voice.GetPlayingClipName());

        _board.SetDiscardVoice(Pos.RIGHT, Panda, 21);
        Assert.Equal("mj_3_1_21_1", voice.GetPlayingClipName());
        _board.SetAddKongVoice(Pos.RIGHT, Panda);
        _board.SetDiscardVoice(Pos.RIGHT, Panda, 51);
        Assert.Equal("mj_3_2_3_1", voice.GetPlayingClipName());

        _board.ResetAllMMVoice();
        Step();
        Assert.True(voice.IsDestroyed);
    }

    /// <summary>
    /// Null covers a missing sprite, a disabled one and one without art.
    /// </summary>
    private string? Shown(Pos seat) => _board.GetMMHalfSprite(seat) is { Enabled: true } picture ? picture.Art?.Name : null;

    private AudioCtrl LoadVoice(Pos seat, int role)
    {
        _board.StartRoutine(_board.LoadMMVoice(seat, role));
        RunUntil(() => _board.GetMMVoiceCtrl(seat) != null);
        return _board.GetMMVoiceCtrl(seat)!;
    }
}
