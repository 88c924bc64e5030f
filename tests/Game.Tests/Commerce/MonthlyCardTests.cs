using Game.Tests.Core;
using static Game.Project.Manager.DepositEventType;

namespace Game.Tests.Commerce;

public sealed class MonthlyCardTests : ScreenTest
{
    private const string Products = """{"errno":0,"data":{"list":[{"key":1000,"productID":"card"}]}}""";

    private readonly FakeWeb _web = new();
    private readonly List<int> _events = [];

    public MonthlyCardTests()
    {
        World.Provide(new WebTransport(_web));
        LoadConfigs();
        LoadSystemPanels();
        for (var id = ReplyLoadDeposit; id <= ReplyInitDeposit; id++)
            DepositManager.Instance.Event.AddListener(id, raised => _events.Add(raised.EventType));
    }

    [Fact]
    public void ABuyWhileBillingIsBusyIsRefused_AndTheOtherAttemptEndsAsItsOwn()
    {
        // The offer's list waits for the store.
        BillingManager.Instance.InitFailed = true;
        _web.Replies.Enqueue(Products);
        BillingManager.Instance.RequestLuckyDeposit();
        RunUntil(() => InFlight.Count == 0);
        Step(3);

        Popups.MonthlyCard.ShowBuyMonthlyCard();
        Click(DefString.GetString(TextId.MonthlyCardBuyButton));
        Assert.Equal([ReplyUnlockProcess], _events);
        Assert.DoesNotContain(LockManager.Instance.Keys, held => held.EndsWith(LockKey.MONTH_CARD_RPC, StringComparison.Ordinal));
        Assert.DoesNotContain(Sdk.Calls, call => call.StartsWith("DoPurchase", StringComparison.Ordinal));

        Sdk.Say("2@@@1@@@1");
        RunFor(1);
        Assert.Equal([ReplyUnlockProcess, ReplyLoadLuckyDeposit], _events);
    }
}
