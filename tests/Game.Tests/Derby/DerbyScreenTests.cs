using System.Numerics;
using Game.Project.Derby;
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

    // The rig comes from the course's one description at pack time; the playback counts on where its parts lie.
    [Fact]
    public void TheRaceRigHoldsTheRoadTriggersAndLanesThatThePlaybackNeeds()
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, showLoading: false);
        RunUntil(() => World.FindNode("_Line") != null);

        var road = new List<Node>();
        while (World.FindNode($"road_{road.Count}", includeInactive: true) is { } point)
            road.Add(point);
        var final = Assert.Single(road, point => point.Get<Bait>()!.isFinalRoad);
        var line = World.FindNode("_Line")!.WorldPosition;
        var ahead = Vector3.Normalize(line - final.WorldPosition);
        Assert.InRange(Vector3.Distance(line, final.WorldPosition), 100, 120);
        Assert.InRange(Vector3.Dot(line - World.FindNode("_ReplayLine")!.WorldPosition, ahead), 1, 20);
        var beyond = road[^1].WorldPosition - line;
        Assert.True(Vector3.Dot(beyond, ahead) >= 150, $"the road ends {Vector3.Dot(beyond, ahead)} past the line");
        Assert.True((beyond - (Vector3.Dot(beyond, ahead) * ahead)).Length() < 1, "the road bends after the line");

        Assert.All(
            ["StartToFastTrigger", "EnforceToFastTrigger", .. Enumerable.Range(1, 6).Select(step => $"Broadcast_{step}")],
            name => Assert.NotNull(World.FindNode(name)?.Get<BoxVolume>()));
        float[] lanes = [.. Enumerable.Range(1, 7).Select(horse => World.FindNode($"rabbit_{horse}")!.Position.X)];
        Assert.Equal(lanes[..6].Max(), lanes[0]);
        foreach (int horse in Enumerable.Range(1, 6))
        {
            Assert.NotNull(World.FindNode($"rider_0{horse}"));
            Assert.NotNull(World.FindNode($"HorseTrigger_{horse}")?.Get<BoxVolume>());
            Assert.NotNull(World.FindNode($"outrideTrigger{horse}", includeInactive: true)?.Get<BoxVolume>());
            Assert.True(Vector3.Distance(World.FindNode($"Distance_{horse}")!.WorldPosition, line) > 1000);
        }

        TakeErrors();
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
