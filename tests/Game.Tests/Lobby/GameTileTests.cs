/*
 * Checks the game tiles of the platform lobby against what the server reports about each game.
 * ShowTiles stores the reports first and then loads and initializes the panel, which builds its
 * tiles from that store. A report is an array of status, race flag and jackpot. Jackpots roll up
 * over time, so the tests run some seconds before they read an amount.
 */
using System.Globalization;

namespace Game.Tests.Lobby;

public sealed class GameTileTests : LobbyScreenTest
{
    /// <summary>
    /// The notice depends on more than one value: a jackpot of 5,000 wins over a race, while under
    /// maintenance a jackpot of 9 is not shown.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "Play now", "", true)]
    [InlineData(1, 1, 0, "Race is on!", "", true)]
    [InlineData(2, 0, 9, "Under maintenance", "", false)]
    [InlineData(3, 0, 0, "Coming soon", "", false)]
    [InlineData(4, 1, 5000, "5,000", "new", true)]
    [InlineData(5, 0, 0, "Play now", "hot", true)]
    public void ATileShowsWhatTheServerSays(int status, int racing, int jackpot, string text, string ribbon, bool isOpen)
    {
        var tile = ShowTiles((2, [status, racing, jackpot])).Single();
        RunFor(5);

        Assert.True(Sees(text));
        Assert.Equal(ribbon, tile.Node.Find("Ribbon")!.Get<Sprite>()!.SpriteName);
        // A closed tile is recognized by having no click handler at all.
        Assert.Equal(isOpen, QVUIEventListener.Get(tile).onClick != null);
    }

    [Fact]
    public void OnlyReportedGamesAreShownInTheLayoutsOrder()
    {
        var tiles = ShowTiles((5, [1, 0, 0]), (2, [1, 0, 0]), (6, [1, 0, 0]));

        var names = tiles.OrderBy(tile => tile.Node.Parent!.At.X).Select(tile => tile.Node.Find("Name")!.Get<Label>()!.Text);
        // Three games are reported but two tiles appear, since one of them has no place in the
        // layout, and their order is not that of the reports.
        Assert.Equal(["Mahjong", "Derby"], names);
    }

    /// <summary>
    /// Gold equal to the limit is enough to enter, and a tile that is closed anyway does not show
    /// the lock.
    /// </summary>
    [Theory]
    [InlineData(1u, 1_200_000, true)]
    [InlineData(1u, 3_000_000, false)]
    [InlineData(2u, 1_200_000, false)]
    public void TooLittleGoldLocksAnOpenTile(uint status, double gold, bool isLocked)
    {
        var tile = ShowTiles((2, [1, 0, 0])).Single();
        SetGold(gold);

        tile.SetItem(new PlatformInfo(status, 0, 0, moneyLimit: 3_000_000));

        Assert.Equal(isLocked, Sees("3000K gold to enter"));
    }

    [Fact]
    public void ARecycledTileKeepsNothingOfItsLastGame()
    {
        ShowTiles((3, [1, 0, 5000]));
        RunFor(5);
        Assert.True(Sees("5,000"));

        // An unknown race flag leaves a tile's notice as it is.
        ShowTiles((2, [1, 2, 0]));
        RunFor(5);

        // The one label left belongs to the first game; a second would mean that the amount was
        // carried over to the other game's tile.
        Assert.Single(Survey.VisibleWidgets().OfType<Label>(), label => label.Text == "5,000");
    }

    [Fact]
    public void ALobbyBuiltAgainGoesOnFromTheJackpotItShowed()
    {
        ShowTiles((2, [1, 0, 5000]));
        RunFor(5);
        PanelManager.Instance.RemoveAndDestroyPanel("panel_platform_lobby");
        RunFor(0.1);

        // Back in the lobby, the jackpot has grown: it rolls on from what the player saw, not from 0.
        ShowTiles((2, [1, 0, 6000]));
        RunFor(1);

        var shown = Survey.VisibleWidgets().OfType<Label>().Single(label => label.Node.Name == "Amount").Text;
        // A roll that began again at 0 could be caught below 5,000 here. The text has thousands
        // separators, so it is parsed with a fixed culture.
        Assert.InRange(double.Parse(shown, NumberStyles.Number, CultureInfo.InvariantCulture), 5000, 6000);
    }

    private List<GridItemPlatformGame> ShowTiles(params (int Platform, int[] Values)[] reports)
    {
        foreach (var (platform, values) in reports)
            PlayerData.Instance.GamePlatform.SetupPlatformInfo($"{platform}", values);

        var panel = Load<PanelPlatformLobby>("panel_platform_lobby");
        panel.SetActive(true);
        panel.Init();
        return panel.Node.GetAllInChildren<GridItemPlatformGame>();
    }
}
