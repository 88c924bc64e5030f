/*
 * Checks which store a player is asked to rate next, when the invitation shows and what a rating
 * pays. The last two tests sign in and talk to the test house, where PlayAHand publishes a
 * finished round instead of playing one.
 */
using Game.Tests.Events;
using House.Platforms;
using House.Ratings;
using static Game.Project.Player.Evaluation;

namespace Game.Tests.Showcase;

public sealed class RatingTests : DeedTest
{
    private static Evaluation Rating => Data.Evaluation;

    [Theory]
    [InlineData("1.11.0", false, EvaluationType.ANDROID)]
    [InlineData("1.21.0", true, EvaluationType.FACEBOOK)]
    [InlineData("1.31.0", false, EvaluationType.IOS)]
    [InlineData("0", false, EvaluationType.FACEBOOK)]
    public void TheBuildsOwnStoreComesFirst(string version, bool isRated, EvaluationType next)
    {
        GameRuntime.APKVersion = version;

        Assert.Equal(next, new Evaluation { IsAndroidGot = isRated }.NowEvaluationType());
    }

    [Fact]
    public void APlayerIsInvitedOnceOnADayOfPlay()
    {
        SignIn();
        Ask(Rating.Check);
        Assert.False(Rating.CheckShow());
        PlayAHand();
        Assert.True(Rating.CheckShow());

        // After this update another hand on the same day must not bring the invitation back.
        Ask(RpcSender.UpdateEvaluationRewardState);
        PlayAHand();
        Assert.False(Rating.CheckShow());

        // The first state of a day wipes "played".
        ComeBackAfter(days: 1);
        PlayAHand();
        Assert.False(Rating.CheckShow());
        PlayAHand();
        Assert.True(Rating.CheckShow());
    }

    [Fact]
    public void EachRealPlaceIsPaidOnce()
    {
        SignIn();
        double gold = Data.Info.Gold;
        // Place 1 is asked for twice but paid once, and 0 and 4 are no real places. That leaves 1
        // and 3, hence two rewards.
        foreach (uint place in new uint[] { 1, 1, 0, 4, 3 })
            Ask(() => RpcSender.GetEvaluationReward(place));

        Assert.Equal(gold + 2 * RatingsFeature.RewardGold, Data.Info.Gold);
        Assert.True(Rating is { IsAndroidGot: true, IsIosGot: false, IsFacebookGot: true });
    }

    /// <summary>
    /// The round is lost and worth 0, so it is the playing that counts, not winning.
    /// </summary>
    private void PlayAHand() =>
        OnHouse((house, player) => house.Events.Publish(new RoundPlayed(player, Platform.Mahjong, Won: false, 0)));
}
