/*
 * Plays the answer to an exchange by invoking ReplyItemComposite directly on an open race panel.
 * The constructor loads the panel, raises the race info event and takes the exchange lock, so each
 * test starts as if an exchange were pending. A prize must open the popup and keep the lock until
 * Confirm has closed it, while an error must release the lock and leave the popup shut.
 */
namespace Game.Tests.Mahjong;

/// <summary>What the race window's exchange shows when the crafting is answered.</summary>
public sealed class RaceExchangeTests : Lobby.LobbyScreenTest
{
    private const string ExchangeKey = "RoleItemPopup";
    private const LockScope ExchangeLocks = LockScope.UI | LockScope.SystemUI;
    private const uint Chest = 502;
    private const uint LuckyCatStamp = 5002;
    private const uint TooFew = 2;

    private readonly PanelRace _panel;

    public RaceExchangeTests()
    {
        _panel = Load<PanelRace>(PanelNameDefine.PANEL_RACE);
        _panel.SetActive(true);
        PlayerData.Instance.Race.Event.Dispatch(RaceEventType.ReplyRaceInfo);
        RunFor(1);
        // No request is sent here, so the lock is taken by hand for the reply to release.
        ExchangeLocks.Lock(ExchangeKey);
    }

    private Node Popup => _panel.Node.GetInChildren<UiPhotoItempopup>(includeInactive: true)!.Node;

    /// <summary>
    /// Finds hidden parts too; Single demands that the name occurs once in the popup.
    /// </summary>
    private Node Part(string name) => Popup.Subtree().Single(node => node.Name == name);

    private bool Shows(string name) => Part(name).ActiveInTree;

    private string Says(string name) => Part(name).Get<Label>()!.Text;

    [Theory]
    [InlineData(Chest, 1, false)]
    [InlineData(LuckyCatStamp, 3, true)]
    public void APrizeShowsBesideTheCompanion_AndTheWindowComesBackOnlyOnceItHasGone(uint itemId, int amount, bool isStamp)
    {
        new ReplyItemComposite().Invoke(0, "[]", $"[{itemId},{amount}]");
        RunFor(1);

        var item = ItemManager.CreateKnownItem(itemId, (uint)amount)!;
        Assert.True(Popup.ActiveInTree);
        Assert.Equal((item.Name, $"{amount}"), (Says("Name"), Says("Amount")));
        Assert.Equal((!isStamp, isStamp, isStamp), (Shows("Icon"), Shows("RoleIcon"), Shows("Stamp")));
        Assert.Contains(ExchangeKey, Locks);
        // A panel that was never created counts as not shown.
        Assert.False(Global.PanelGetOneItem?.Node.ActiveInTree ?? false);

        Click("Confirm");
        // The lock outlasts the click until the popup has gone.
        Assert.Contains(ExchangeKey, Locks);
        RunFor(1);
        Assert.False(Popup.ActiveInTree);
        Assert.DoesNotContain(Locks, key => key.StartsWith(ExchangeKey, StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedExchangeSaysWhy_AndOnlyLetsGo()
    {
        new ReplyItemComposite().Invoke(TooFew, "", "");
        RunFor(1);

        Assert.True(Sees($"Error:{TooFew}"));
        Assert.False(Popup.ActiveInTree);
        Assert.DoesNotContain(ExchangeKey, Locks);
    }
}
