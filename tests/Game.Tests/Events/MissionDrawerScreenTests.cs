namespace Game.Tests.Events;

/// <summary>The mahjong lobby's drawer of missions, when the lobby steps aside for another screen.</summary>
public sealed class MissionDrawerScreenTests : ScreenTest
{
    private const string Panel = "gui/templates/process/panel_lobby";

    public MissionDrawerScreenTests() => LoadSystemPanels();

    [Fact]
    public void AnOpenDrawerClosesWithTheLobby_AndLeavesNoLock()
    {
        // The drawer alone, taken out of a lobby that would need a whole scene around it.
        var drawer = GlobalFunc.LoadGameObj(AssetLibrary.Current.Find<Template>(Panel)!, null)!
            .GetInChildren<UiLobbyDailyMission>(includeInactive: true)!;
        var lobby = new Node("Lobby");
        drawer.Node.SetParent(lobby);
        lobby.SetActive(true);
        drawer.Show();
        RunFor(1);
        Assert.Contains(Locks, key => key.EndsWith(LockKey.DAILY_MISSION));

        lobby.SetActive(false);
        Assert.DoesNotContain(Locks, key => key.EndsWith(LockKey.DAILY_MISSION) || key.Contains(LockKey.TABLE_LIST_TWEEN));

        lobby.SetActive(true);
        RunFor(1);
        Assert.False(drawer.Node.Find("MissionDrawer")?.ActiveInTree ?? false);
    }
}
