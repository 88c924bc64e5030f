/*
 * Opens the event centre from the lobby over events the test puts in itself, and looks at which
 * content area or empty notice is visible. Open fills the event list and the player's entries
 * before it switches the scene. Answers of the house are played by hand: a test changes the data
 * and dispatches the event, or invokes the reply directly, then runs a second of frames so that
 * the panel can follow.
 */
namespace Game.Tests.Events;

/// <summary>The event centre with no events, after its last event is gone, and when a link's list is refused.</summary>
public sealed class EventCentreScreenTests : SubSceneScreenTest
{
    private const int DailyPotOfTea = 20053;

    private static EventInfo Centre => PlayerData.Instance.EventInfo;

    [Fact]
    public void WithoutEvents_TheCentreSaysSo_AndShowsNoContent()
    {
        var panel = Open([]);
        Assert.True(SaysEmpty(panel));
        Assert.Null(ShownArea(panel));
    }

    [Fact]
    public void WhenTheLastEventIsClaimed_ItsContentGoes()
    {
        var panel = Open([DailyPotOfTea]);
        Assert.NotNull(ShownArea(panel));
        Assert.False(SaysEmpty(panel));

        // No claim is sent. Both collections that Open filled are emptied, and the dispatched
        // reply is what makes the panel look at them again.
        Centre.EventDataList.Clear();
        Centre.PlayerEventList.Clear();
        Centre.Event.Dispatch(EventInfoEventType.ReplyGetReward);
        RunFor(1);
        Assert.Null(ShownArea(panel));
        Assert.True(SaysEmpty(panel));
    }

    [Fact]
    public void ARefusedItemList_ReleasesTheLinksLock()
    {
        var panel = Open([DailyPotOfTea]);
        panel.UseLink(6, "");
        // The lock must be seen first, otherwise its absence after the refused reply would prove
        // nothing.
        Assert.Contains(Locks, key => key.Contains("LobbyToItem"));

        new ReplyItemCompositeList().Invoke(4, "{}");
        RunFor(1);
        Assert.DoesNotContain(Locks, key => key.Contains("LobbyToItem"));
        Assert.True(Sees("Error:4"));
        Assert.NotEmpty(TakeErrors());
    }

    private static bool SaysEmpty(PanelEvent panel) => Content(panel).Find("Empty")!.ActiveInTree;

    /// <summary>
    /// Gives the first visible area, or null when all three are hidden. An area missing from the
    /// tree throws instead of passing for hidden.
    /// </summary>
    private static Node? ShownArea(PanelEvent panel) =>
        new[] { "Advert", "Accumulate", "Staged" }.Select(Content(panel).Find).FirstOrDefault(area => area!.ActiveInTree);

    private static Node Content(PanelEvent panel) => panel.Node.Find("Screen/Body/Content")!;

    private PanelEvent Open(int[] eventIds)
    {
        var (lobby, events) = EnterLobbyWith<SubSceneEvents>();
        var table = DesignTableManager.Instance.GetDesignTable<EventDesignTable>()!;
        foreach (int id in eventIds)
        {
            Centre.EventDataList.Add(table.GetDesignData(id)!);
            Centre.PlayerEventList[id] = new EventData(id, 0, 0, remind: false, finish: false);
        }

        // A list reply sets CDTime a minute ahead; here it is put as far off as it goes, so that
        // it does not run out while the test's own events are on show.
        Centre.CDTime = int.MaxValue;
        lobby.SwitchSubScene(SceneNameDefine.SUB_SCENE_EVENTS, showLoading: false);
        RunFor(1);
        return events.Panel!;
    }
}
