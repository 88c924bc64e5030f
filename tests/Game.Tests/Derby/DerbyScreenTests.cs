using Game.Tests.Lobby;

namespace Game.Tests.Derby;

/// <summary>The derby's screens where they end: a slide cut short by the scene's end, and a course that never comes.</summary>
public sealed class DerbyScreenTests : LobbyScreenTest
{
    [Theory]
    [InlineData("panel_derby_bet")]
    [InlineData("panel_derby_horseinfo")]
    public void APanelDestroyedInMidSlideGivesBackItsLock(string name)
    {
        var panel = Load<PanelBase>(name);
        panel.SetActive(true);
        RunFor(1);

        // The scene's end hides the board, and destroys it before the slide is over.
        (panel as PanelDerbyBet)?.Hide();
        (panel as PanelDerbyHorseInfo)?.Hide();
        Assert.Contains(Locks, key => key.EndsWith("DerbyUiTween(out)", StringComparison.Ordinal));
        panel.Node.Destroy();
        Step();

        Assert.DoesNotContain(Locks, key => key.Contains("DerbyUiTween", StringComparison.Ordinal));
    }

    // Back on the board after a race, the number came while the drawer was being loaded, and no event tells it again.
    [Fact]
    public void TheDrawerShowsTheRaceNumberThatCameBeforeItWasLoaded()
    {
        var drawer = Load<PanelDerbyHorseInfo>("panel_derby_horseinfo");
        DerbyData.Current.horseInfoData.raceNumber = 261229327;

        drawer.SetActive(true);
        Step();

        Assert.True(Sees("261229327"));
    }

    [Fact]
    public void ARacecourseThatFailsToLoadIsTheLoadingErrorAndNotAnEndlessLoad()
    {
        LoadSystemPanels();

        // Without the scripts the course has no name, so there is nothing to load.
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, showLoading: false);
        RunUntil(() => Warnings.Any(warning => warning.Contains("errorNo=9", StringComparison.Ordinal)), maxSeconds: 30);

        string error = Warnings.First(warning => warning.Contains("errorNo=9", StringComparison.Ordinal));
        Assert.Contains(GuiPathDefine.RACECOURSEROOT, error, StringComparison.Ordinal);
        TakeErrors();
    }
}
