/*
 * Tests the race director in two ways. Its arithmetic for speed, offsets and ranking is called
 * directly with chosen values. Its spoken commentary is run in a small scene that writes down what
 * it is asked to play; there the scene must be current before the derby's data is set, and the
 * director is given a seeded random source so that its choices repeat.
 */
using Game.Project.Derby;

namespace Game.Tests.Derby;

/// <summary>
/// The scene stub and the two helpers at the end serve only the commentary tests; the others need
/// at most a bare director.
/// </summary>
public sealed class RaceDirectorTests : GameTest
{
    /// <summary>
    /// The speed rises by 0.05 from one bucket to the next, with edges between -4 and -3 and
    /// between 3 and 4. It reaches 1.45 at 59, and 60 drops back to 1.05.
    /// </summary>
    [Theory]
    [InlineData(-4, 1.00f)]
    [InlineData(-3, 1.05f)]
    [InlineData(3, 1.05f)]
    [InlineData(4, 1.10f)]
    [InlineData(59, 1.45f)]
    [InlineData(60, 1.05f)]
    public void TheGallopQuickensByBucketsOfTheOffset(int offset, float speed)
    {
        // The speed table is filled by hand, as no frame is run here to start the director.
        var director = new Node("director").Add<RacingMgr>();
        director.Init_SpeedRange();

        Assert.Equal(speed, director.AniSpeedOf(offset), 3);
    }

    /// <summary>
    /// Two of six updates cover a third of the way: 40 + 20 x 2 / 6 = 46.67, rounded to 47, and the
    /// way back gives 53. A count past six stays at the final offset.
    /// </summary>
    [Theory]
    [InlineData(40, 60, 2, 47)]
    [InlineData(60, 40, 2, 53)]
    [InlineData(40, 60, 6, 60)]
    [InlineData(40, 60, 9, 60)]
    public void TheFinalStretchMovesFromTheLastOffsetToTheFinalOneInSixUpdates(int last, int final, int count, int offset) =>
        Assert.Equal(offset, RacingMgr.SmoothChange(last, final, count, 6));

    /// <summary>
    /// The smallest distance takes place 1. Horses 2 and 6 tie at 3 and horses 1 and 3 at 5, and
    /// the lower number goes first in both ties.
    /// </summary>
    [Fact]
    public void EqualDistancesGiveTheLowerHorseTheBetterPlace()
    {
        var distances = new Dictionary<int, float> { [1] = 5, [2] = 3, [3] = 5, [4] = 0, [5] = 9, [6] = 3 };

        var places = RacingMgr.RankByValue(distances);

        Assert.Equal([4, 2, 6, 1, 3, 5], Enumerable.Range(1, 6).Select(place => places[place]));
        // The ranking breaks a tie by adding 0.01 to the later horse, and it writes this into the
        // caller's own dictionary.
        Assert.Equal(5.01f, distances[3], 3);
    }

    [Fact]
    public void ARerankThatChangesNoPlaceIsToldApartFromOneThatDoes()
    {
        var distances = new Dictionary<int, float> { [1] = 5, [2] = 3, [3] = 5, [4] = 0, [5] = 9, [6] = 3 };
        var order = new int[6];
        // Ranking a copy keeps the ties in the dictionary that is compared below, since ranking
        // alters what it is given.
        var places = RacingMgr.RankByValue(new Dictionary<int, float>(distances));

        Assert.True(RacingMgr.IsSameOrder(places, distances, order));
        // At 1 the horse 5 moves from the last place to the second. An empty ranking, as before
        // the first overtaking, also counts as a different order.
        distances[5] = 1;
        Assert.False(RacingMgr.IsSameOrder(places, distances, order));
        Assert.False(RacingMgr.IsSameOrder([], distances, order));
    }

    /// <summary>
    /// Leading zeros are dropped, so "rider_03" is 3, and a name with no underscore gives null
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData("road_12", 12)]
    [InlineData("rider_03", 3)]
    [InlineData("Road", null)]
    public void AWaypointOrHorseIsNumberedAfterItsUnderscore(string name, int? number) =>
        Assert.Equal(number, RacingMgr.NumberAfterUnderscore(name));

    // Before the first overtaking the live ranking holds nobody: a line that names the leader is left out, the rest
    // of the step is played, and the last step still calls the replay.
    [Theory]
    [InlineData(DerbyRacingType.Normal)]
    [InlineData(DerbyRacingType.DoubleLine)]
    [InlineData(DerbyRacingType.GodHorse)]
    [InlineData(DerbyRacingType.DoubleOdds)]
    public void WithNoLeaderYetTheCommentaryLeavesOutOnlyTheLinesThatNameHim(DerbyRacingType mode)
    {
        var scene = StartRace();
        DerbyData.Current.IngameData.racingType = mode;
        var director = NewDirector(seed: 7);

        // The director picks its lines at random, so the six steps are repeated twenty times to
        // let many of the choices come up.
        for (int round = 0; round < 20; round++)
        {
            for (int step = 1; step <= 6; step++)
                director.BroadcastByStep(step);
        }

        Assert.DoesNotContain(scene.Played, line => line.Contains(""));
        Assert.Contains(scene.Played, line => line[0].StartsWith("derby_process4_", StringComparison.Ordinal));
        // The call for the replay comes some time after the last step, so the clock has to run
        // before it can be found.
        RunFor(4.5);
        Assert.Contains(scene.Played, line => line[0] == "derby_process7");
    }

    // With five horses priced the odds order has no sixth: a leader fifth in it is still called a long shot.
    [Fact]
    public void TheOddsCallNamesALongShotLeaderWhenFewerThanSixHorsesArePriced()
    {
        var scene = StartRace();
        var race = DerbyData.Current;
        race.IngameData.racingType = DerbyRacingType.Normal;
        race.BetData.BetKey2Odds = new() { ["1"] = 5, ["2"] = 4, ["3"] = 3, ["4"] = 2, ["5"] = 1.5f };
        // Only the first place is known, and it is held by horse 5, the one with the lowest of the
        // five odds.
        race.IngameData.rank2HorseNum = new() { [1] = 5 };
        var director = NewDirector(seed: 3);

        // Thirty goes at the last step give the random choice room to reach the odds call.
        for (int round = 0; round < 30; round++)
            director.BroadcastByStep(6);

        Assert.Contains(scene.Played, line => line[0] == "derby_process6-6");
        Assert.DoesNotContain(scene.Played, line => line[0] == "derby_process6-5");
    }

    /// <summary>
    /// The frame run here makes the new scene the current one, so a test may touch the derby's data
    /// only after this call.
    /// </summary>
    private Commentary StartRace()
    {
        // The derby's data lives only while one of its scenes is the current one.
        var scene = new Node("race").Add<Commentary>();
        Step();
        return scene;
    }

    /// <summary>
    /// The seed is set before the first frame, so that whatever the director draws from then on is
    /// the same in every run.
    /// </summary>
    private RacingMgr NewDirector(int seed)
    {
        var director = new Node("director").Add<RacingMgr>();
        director.Draws = new Random(seed);
        Step();
        return director;
    }

    /// <summary>
    /// Stands in for the race scene under its real scene name and keeps the sounds in the order
    /// asked for. A single sound is stored as a list of one, so that the tests can look at the
    /// first entry of either kind.
    /// </summary>
    private sealed class Commentary : SceneBase
    {
        public List<List<string>> Played { get; } = [];

        public void PlaySound(string soundName) => Played.Add([soundName]);

        public void PlaySound(List<string> playlist) => Played.Add(playlist);

        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;

        protected override void OnSceneAwake() => SceneName = SceneNameDefine.MAIN_SCENE_DERBY_PLAY;
    }
}
