using System.Text.RegularExpressions;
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

    // The last day is the day before the card's end, as the player's clock shows it: an end one day after the epoch
    // shows the epoch's own day. Until the server has sent an end the player holds no card, and no day is shown.
    [Theory]
    [InlineData(86400, true)]
    [InlineData(0, false)]
    [InlineData(-86400, false)]
    public void TheCardsInformationShowsALastDayOnlyOnceTheCardHasAnEnd(int end, bool held)
    {
        PlayerData.Instance.Info.MonthCardEndTime = end;
        Popups.MonthlyCard.ShowMonthlyCardInfo();
        RunFor(0.5);

        string epoch = $"{DateTimeOffset.UnixEpoch.LocalDateTime:yyyy/MM/dd}";
        Assert.Equal(held, Sees(DefString.GetString(TextId.MonthlyCardInfoTitle)));
        Assert.Equal(held, Sees(DefString.Format(TextId.MonthlyCardLastDay, epoch)));
        Assert.Equal(!held, Sees(DefString.GetString(TextId.MonthlyCardNone)));
        var labels = Survey.VisibleWidgets().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Equal(held, labels.Exists(text => Regex.IsMatch(text, @"\d{4}/\d\d/\d\d")));
    }
}
