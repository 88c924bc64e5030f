/*
 * Signs a player in and checks the data behind the profile: how a pushed record of scoring
 * patterns is announced, whether the statistics use the same names as the rest of the game, and
 * which game a scene opens them on. Pushed records are observed through a listener on the player
 * info's events.
 */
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
        // An empty record is valid and raises the event too, which makes the expected count two.
        Push(ClientCalls.ReplyCardTypeRecord("{}"));

        Assert.Null(PlayerData.Instance.Statistics);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void AMalformedRecordIsOnlyLogged()
    {
        int raised = 0;
        PlayerData.Instance.Info.Event.AddListener(InfoEventType.ReplyCardTypeRecord, _ => raised++);
        // The text "three" cannot be read as a count, so the record must give one logged error and
        // no event.
        Push(ClientCalls.ReplyCardTypeRecord("""{"2":"three"}"""));

        Assert.Single(TakeErrors());
        Assert.Equal(0, raised);
    }

    // The statistics name a game's jackpots and bonus games as the game itself does: its lobby, prompts and overlays.
    [Theory]
    [InlineData(1333, "Slot1KeepJackpot1", "Jade")]
    [InlineData(1334, "Slot1KeepJackpot1", "jade")]
    [InlineData(1335, "Slot1KeepJackpot2", "Gold")]
    [InlineData(1336, "Slot1KeepJackpot2", "gold")]
    [InlineData(1337, "Slot1PokeDirections", "Lucky Doors")]
    [InlineData(1338, "Slot1MoraDirections", "Hand Game")]
    [InlineData(1353, "Slot2Jackpot1", "Crown")]
    [InlineData(1354, "Slot2Jackpot1", "crown")]
    [InlineData(1355, "Slot2Jackpot2", "Star")]
    [InlineData(1356, "Slot2Jackpot2", "star")]
    public void AGamesFiguresAreNamedAsTheGameNamesThem(int statistic, string gameText, string name)
    {
        // The game's own text may be longer and in another case, so only the word is sought. The
        // statistic must match exactly: 1333 wants "Jade" and 1334 "jade".
        Assert.Contains(name, DefString.GetNamed(gameText), StringComparison.OrdinalIgnoreCase);
        Assert.Contains(name, DefString.GetString(statistic), StringComparison.Ordinal);
    }

    // The personal pane calls the player's second money what the shop and the items call it.
    [Fact]
    public void ThePersonalPaneNamesTheBonusMoneyAsTheShopDoes() =>
        Assert.Equal(DefString.GetNamed("ShopServiceBonusTitle"), DefString.GetNamed("ProfileBonus"));

    /// <summary>
    /// A scene outside the three games, or none, gives 0.
    /// </summary>
    [Theory]
    [InlineData("slot1lobby", 1)]
    [InlineData("slot2play", 2)]
    [InlineData("derbybet", 3)]
    [InlineData("lobby", 0)]
    [InlineData(null, 0)]
    public void TheStatisticsOpenOnTheGameOfTheScene(string? scene, int game) =>
        Assert.Equal(game, (int)PanelProfile.GameOfScene(scene));
}
