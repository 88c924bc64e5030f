using Game.Project.Derby;

namespace Game.Tests.Derby;

public sealed class RaceDirectorTests : GameTest
{
    [Theory]
    [InlineData(-4, 1.00f)]
    [InlineData(-3, 1.05f)]
    [InlineData(3, 1.05f)]
    [InlineData(4, 1.10f)]
    [InlineData(59, 1.45f)]
    [InlineData(60, 1.05f)]
    public void TheGallopQuickensByBucketsOfTheOffset(int offset, float speed)
    {
        var director = new Node("director").Add<RacingMgr>();
        director.PrepareSpeedBuckets();

        Assert.Equal(speed, director.AniSpeedOf(offset), 3);
    }

    [Theory]
    [InlineData(40, 60, 2, 47)]
    [InlineData(60, 40, 2, 53)]
    [InlineData(40, 60, 6, 60)]
    [InlineData(40, 60, 9, 60)]
    public void TheFinalStretchMovesFromTheLastOffsetToTheFinalOneInSixUpdates(int last, int final, int count, int offset) =>
        Assert.Equal(offset, RacingMgr.SmoothFinal(last, final, count, 6));

    [Fact]
    public void EqualDistancesGiveTheLowerHorseTheBetterPlace()
    {
        var distances = new Dictionary<int, float> { [1] = 5, [2] = 3, [3] = 5, [4] = 0, [5] = 9, [6] = 3 };

        var places = RacingMgr.RankByValue(distances);

        Assert.Equal([4, 2, 6, 1, 3, 5], Enumerable.Range(1, 6).Select(place => places[place]));
        Assert.Equal(5.01f, distances[3], 3);
    }

    [Fact]
    public void ARerankThatChangesNoPlaceIsToldApartFromOneThatDoes()
    {
        var distances = new Dictionary<int, float> { [1] = 5, [2] = 3, [3] = 5, [4] = 0, [5] = 9, [6] = 3 };
        var order = new int[6];
        var places = RacingMgr.RankByValue(new Dictionary<int, float>(distances));

        Assert.True(RacingMgr.IsSameOrder(places, distances, order));
        distances[5] = 1;
        Assert.False(RacingMgr.IsSameOrder(places, distances, order));
        Assert.False(RacingMgr.IsSameOrder([], distances, order));
    }

    [Theory]
    [InlineData("road_12", 12)]
    [InlineData("rider_03", 3)]
    [InlineData("Road", null)]
    public void AWaypointOrHorseIsNumberedAfterItsUnderscore(string name, int? number) =>
        Assert.Equal(number, RacingMgr.NumberAfterUnderscore(name));
}
