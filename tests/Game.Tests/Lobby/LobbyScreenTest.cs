namespace Game.Tests.Lobby;

/// <summary>The system panels, and a way to load a panel as the scripts would.</summary>
public abstract class LobbyScreenTest : ScreenTest
{
    protected LobbyScreenTest() => LoadSystemPanels();

    protected static void SetGold(double gold) => PlayerData.Instance.Info.SetMoneyInfo(MoneyType.GOLD, gold, 0, 0);

    protected T Load<T>(string name)
        where T : PanelBase
    {
        var request = PanelManager.Instance.LoadPanel(name, Global.AnchorCenter);
        RunUntil(() => request.IsDone);
        return (T)request.Panel!;
    }

    protected static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>Where a widget lies in the window's pixels.</summary>
    protected static Rect OnScreen(Node node) =>
        node.GetInParents<StageCamera>()!.WorldToScreen(node.Get<Widget>()!.WorldRect);
}
