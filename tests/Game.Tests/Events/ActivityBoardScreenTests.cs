namespace Game.Tests.Events;

/// <summary>The activity board with the shipped adverts, a tap on one, and a board with nothing on.</summary>
/// <remarks>The test scene has no camera of its own, so taps are handed to the pictures directly.</remarks>
public sealed class ActivityBoardScreenTests : SubSceneScreenTest
{
    [Fact]
    public void TheAdvertsStandByRankTwoToARow_WithTheirDates()
    {
        var panel = Open();

        // The adverts of January 2027, the thirteenth month of their table.
        Assert.Equal([131, 132, 133, 134, 135, 136], panel.Adverts.Select(advert => advert.Id));
        Assert.Equal(3, panel.ScrollBarCount());
        Assert.Equal(["ad_shop", "ad_calendar"], Slots(Rows(panel)[0]).Select(slot => slot.activitySprite.SpriteName));
        Assert.All(Rows(panel).SelectMany(Slots), slot => Assert.Equal("2027/1/1 ~ 1/31", slot.timeText.Text));
        Assert.False(panel.Node.Find("Content/Empty")!.ActiveInTree);
    }

    [Fact]
    public void ATapOnAPictureFollowsItsLink()
    {
        var panel = Open();
        var picture = Slots(Rows(panel)[0])[0].activityBtn.Node;
        QVUIEventListener.Get(picture).onClick!(picture);

        Assert.Contains(Locks, key => key.Contains("LobbyToStore"));
    }

    [Fact]
    public void WithNothingOn_EveryRowIsHiddenAndTheBoardSaysSo()
    {
        Time.SetUtcNow(new DateTimeOffset(2038, 1, 1, 6, 0, 0, TimeSpan.Zero));
        var panel = Open();

        Assert.Empty(panel.Adverts);
        Assert.Empty(Rows(panel));
        Assert.True(panel.Node.Find("Content/Empty")!.ActiveInTree);
    }

    private static List<GridItemActivity> Rows(PanelActivity panel) =>
        [.. panel.Node.GetAllInChildren<GridItemActivity>().Where(row => row.Node.ActiveInTree)];

    private static List<ActivityItem> Slots(GridItemActivity row) =>
        [.. row.itemList.Where(slot => slot.sceneObject.ActiveInTree)];

    private PanelActivity Open()
    {
        var (lobby, board) = EnterLobbyWith<SubSceneActivities>();
        lobby.SwitchSubScene(SceneNameDefine.SUB_SCENE_ACTIVITIES, showLoading: false);
        RunFor(1);
        return board.Panel!;
    }
}
