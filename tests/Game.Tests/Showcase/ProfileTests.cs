using Game.Gui.Panel;
using Wire;

namespace Game.Tests.Showcase;

public sealed class ProfileTests : OnlineTest
{
    public ProfileTests() => SignIn();

    [Fact]
    public void TheScoringPatternsAreAnnouncedEvenWithoutAStoreOfStatistics()
    {
        int raised = 0;
        PlayerData.Instance.Info.Event.AddListener(InfoEventType.ReplyCardTypeRecord, _ => raised++);
        Push(ClientCalls.ReplyCardTypeRecord("""{"2":3,"35":1}"""));
        Push(ClientCalls.ReplyCardTypeRecord("{}"));

        Assert.Null(PlayerData.Instance.Statistics);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void AMalformedRecordIsOnlyLogged()
    {
        int raised = 0;
        PlayerData.Instance.Info.Event.AddListener(InfoEventType.ReplyCardTypeRecord, _ => raised++);
        Push(ClientCalls.ReplyCardTypeRecord("""{"2":"three"}"""));

        Assert.Single(TakeErrors());
        Assert.Equal(0, raised);
    }

    [Theory]
    [InlineData("slot1lobby", 1)]
    [InlineData("slot2play", 2)]
    [InlineData("derbybet", 3)]
    [InlineData("lobby", 0)]
    [InlineData(null, 0)]
    public void TheStatisticsOpenOnTheGameOfTheScene(string? scene, int game) =>
        Assert.Equal(game, (int)PanelProfile.GameOfScene(scene));
}
