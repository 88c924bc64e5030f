namespace Game.Tests.Events;

/// <summary>The event centre with no events, after its last event is gone, and when a link's list is refused.</summary>
public sealed class EventCentreScreenTests : ScreenTest, ISceneSource
{
    private const int DailyPotOfTea = 2;

    public EventCentreScreenTests() => World.Provide<ISceneSource>(this);

    private static EventInfo Centre => PlayerData.Instance.EventInfo;

    int ISceneSource.IndexOf(string name) => 0;

    void ISceneSource.Create(string name) => new Node(name).Add<Lobby>().AnchorCenter = Global.AnchorCenter;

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
        Assert.Contains(Locks, key => key.Contains("LobbyToItem"));

        new ReplyItemCompositeList().Invoke(4, "{}");
        RunFor(1);
        Assert.DoesNotContain(Locks, key => key.Contains("LobbyToItem"));
        Assert.True(Sees("Error:4"));
        Assert.NotEmpty(TakeErrors());
    }

    private static bool SaysEmpty(PanelEvent panel) => Content(panel).Find("Empty")!.ActiveInTree;

    private static Node? ShownArea(PanelEvent panel) =>
        new[] { "Advert", "Accumulate", "Staged" }.Select(Content(panel).Find).FirstOrDefault(area => area!.ActiveInTree);

    private static Node Content(PanelEvent panel) => panel.Node.Find("Screen/Body/Content")!;

    private PanelEvent Open(int[] eventIds)
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene("lobby", showLoading: false);
        RunUntil(() => Scenes.CurrentName == "lobby");
        var lobby = SceneManager.Instance.CurScene!;
        var events = lobby.PreloadSubScene<SubSceneEvents>();
        RunUntil(() => events.IsPreloadDone);
        lobby.Progress = 1;
        RunUntil(() => !SceneManager.Instance.isLoading);

        var table = DesignTableManager.Instance.GetDesignTable<EventDesignTable>()!;
        foreach (int id in eventIds)
        {
            Centre.EventDataList.Add(table.GetDesignData(id)!);
            Centre.PlayerEventList[id] = new EventData(id, 0, 0, remind: false, finish: false);
        }

        Centre.CDTime = int.MaxValue;
        lobby.SwitchSubScene(SceneNameDefine.SUB_SCENE_EVENTS, showLoading: false);
        RunFor(1);
        return events.Panel!;
    }

    private sealed class Lobby : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }
}
