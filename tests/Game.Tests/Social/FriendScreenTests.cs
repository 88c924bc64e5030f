namespace Game.Tests.Social;

public sealed class FriendScreenTests : ScreenTest
{
    private const string Panel = "gui/templates/process/panel_friend";

    public FriendScreenTests() => LoadSystemPanels();

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    [Fact]
    public void TheRewardsPageAnswersOnlyTheExpansionThatItOffered()
    {
        var page = Load<UiFriendActivity>();
        page.Init();
        var expanded = DefString.Format(TextId.BackpackExpanded, Backpack.Capacity, 30u);

        Backpack.Event.Dispatch(BackpackEventType.ReplyBackpackExtends, new BackpackEvent { paramsList = [0u, 30u] });
        RunFor(1);
        Assert.False(Sees(expanded));

        page.ItemBoxIsFull();
        RunFor(1);
        Click("Cancel");
        Backpack.Event.Dispatch(BackpackEventType.ReplyBackpackExtends, new BackpackEvent { paramsList = [0u, 30u] });
        RunFor(1);
        Assert.True(Sees(expanded));
    }

    [Theory]
    [InlineData(59, TextId.FriendJustNow, "")]
    [InlineData(60, TextId.FriendMinutesAgo, "1")]
    [InlineData(86399, TextId.FriendHoursAgo, "23")]
    [InlineData(86400 * 3, TextId.FriendDaysAgo, "3")]
    public void AFriendsLastVisitIsToldInItsLargestWholeUnit(long seconds, int textId, string count) =>
        Assert.Equal(DefString.Format(textId, count), GridItemFriendList.Elapsed(seconds));

    private static T Load<T>()
        where T : Engine.Component
    {
        var root = GlobalFunc.LoadGameObj(AssetLibrary.Current.Find<Template>(Panel)!, null)!;
        root.SetActive(true);
        return root.GetAllInChildren<T>(includeInactive: true)[0];
    }
}
