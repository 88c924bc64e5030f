/*
 * Checks the bank's transfers, payees and histories by invoking server reply handlers directly,
 * with a result code and JSON text, and then reading the data or the screen. Tests of the gold
 * bank panel open it through OpenBank first. Many end by comparing the input locks, because a
 * reply that fails or comes late must not leave the player with a blocked screen.
 */
namespace Game.Tests.Commerce;

/// <summary>The bank's data, and the ways out of its screens that a sound server never takes.</summary>
public sealed class BankTests : ScreenTest
{
    private static BankData Bank => PlayerData.Instance.Bank;

    private static int Now => GameTime.instance.GetAdjustTime();

    [Fact]
    public void GoldThawsAtItsExpiry_ButATransferOutlivesItsDeadlineByASecond()
    {
        // The gold is above int.MaxValue, and the 5 frozen until now count as free again while the
        // 70 frozen until the next second do not. The amount is capped before the 70 is taken off;
        // capping afterwards would give plain int.MaxValue.
        PlayerData.Instance.Info.GetMoneyInfo(MoneyType.GOLD).NowAmount = 2_500_000_000;
        new ReplyBankGetTransferList().Invoke(
            0,
            $$"""[{"uid":"due","deadline":{{Now}}},{"uid":"late","deadline":{{Now - 1}}}]""",
            $$"""[{"amount":5,"expired_time":{{Now}}},{"amount":70,"expired_time":{{Now + 1}}}]""",
            0);

        // A transfer whose deadline is the current second is still listed; one second later it is
        // gone.
        Assert.Equal(["due"], Bank.GetTransferList().Select(transfer => transfer.Uid));
        Assert.Equal(int.MaxValue - 70, Bank.GetAvailableGoldAmount());
    }

    [Fact]
    public void APayeeWhoIsPaidAgainMovesToTheEnd_AndTheOldestDropOut()
    {
        // With old and ALICE this fills the list to its maximum. Removing p2 frees one place,
        // Alice replaces ALICE because case is ignored, P2 takes the free place, and new pushes
        // out old, which leaves p3 in front.
        var others = Enumerable.Range(2, BankDefine.TransferPayeeListMax - 2).Select(n => $"p{n}");
        Bank.SetPayeeList(["old", "ALICE", .. others]);
        Bank.RemovePayeeList("p2");
        foreach (var name in (string[])["Alice", "P2", "new"])
            Bank.AddPayeeList(name);

        Assert.Equal(["Alice", "P2", "new"], Bank.GetPayeeList().TakeLast(3));
        Assert.Equal("p3", Bank.GetPayeeList()[0]);
        // Adding P2 also takes p2 off the list of deleted payees, again without regard to case.
        Assert.Empty(Bank.GetDeletedPayeeList());
    }

    [Fact]
    public void AnUnreadableHistoryIsAnError_AndKeepsTheOldOne()
    {
        // The second argument maps a transfer's uid to the payee's remaining money, so uid 1 gets
        // 9.
        new ReplyBankGetTransferHistory().Invoke(0, """[{"uid":"1"}]""", """{"1":9}""");
        OpenBank();
        Click("HistoryTab");
        new ReplyBankGetTransferHistory().Invoke(0, "[{", "{}");

        Assert.True(SeesSoon(PanelGoldBank.GetErrorMsg((int)RpcReplyCode.JSON_DECODE_FAIL)));
        Assert.DoesNotContain("ALL@GoldBank", Locks);
        Assert.Equal(9, Assert.Single(Bank.GetTransferHistoryList()).PayeeRemainingMoney);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void AnUnreadableCreditHistoryIsAnError_AndOpensNothing()
    {
        LoadSystemPanels();
        Global.PanelCreditHistory!.Show("Mei", "1", afterHideToOpenTitle: false);
        // The outer JSON can be read, but the entry inside data cannot, and that is enough to
        // refuse the whole reply.
        new ReplyBankGetCreditHistory().Invoke(0, """{"data":["{"]}""");
        Click("Confirm");
        RunFor(1);

        Assert.False(Global.PanelCreditHistory!.IsActive);
        Assert.Empty(Locks);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void AHistoryReplyOnTheHistoryPageFreesTheInput()
    {
        OpenBank();
        new ReplyBankGetTransferHistory().Invoke(0, "[]", "{}");
        RunFor(1);
        LockManager.Instance.LockAll("GoldBank");
        new ReplyBankGetTransferHistory().Invoke(0, "[]", "{}");

        // LockAll writes its key as ALL@GoldBank, and the reply must remove that one. The plain
        // GoldBank key stays while the bank is open.
        Assert.Equal(["GoldBank"], Locks);
    }

    [Fact]
    public void AcceptAllWaitsForTheReplyToItsOwnRequest()
    {
        new ReplyBankGetTransferList().Invoke(0, $$"""[{"uid":"mine","deadline":{{Now + 99}}}]""", "[]", 0);
        OpenBank();
        Click("AcceptAll");
        var done = DefString.GetString(TextId.BankAllAccepted);

        // A reply for a transfer that is not part of the request must not complete it.
        new ReplyBankUpdateTransfer().Invoke(0, "other");
        Assert.False(SeesSoon(done));
        new ReplyBankUpdateTransfer().Invoke(0, "mine");
        Assert.True(SeesSoon(done));
    }

    [Fact]
    public void ACodeThatExpiresWhileItIsCheckedLeavesNoLock()
    {
        var bank = OpenBank();
        TelephoneVerifyPlatform.Instance().DoMessageProcess(
            TelephoneVerifyPlatform.TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG, ["1", "0", "3", "0", "0", "0"]);
        bank.PopupEnterCode.Show(null);
        bank.PopupEnterCode.Node.GetInChildren<TextField>()!.Text = "ab12";
        bank.PopupEnterCode.OnConfirmBtnClick();
        // The code was typed in lower case and reaches the SDK in upper case.
        Assert.Contains(Sdk.Calls, call => call.Contains("AB12"));

        // No answer to the check arrives in these four seconds, so the code runs out while the
        // check is still pending.
        RunFor(4);
        Click("Confirm");
        Click("Rules");

        // This button is on the layer that the check had locked.
        Click("Close");
        Assert.Equal(["GoldBank"], Locks);
    }

    private PanelGoldBank OpenBank()
    {
        LoadSystemPanels();
        Global.PanelGoldBank!.Show(null, null);
        RunFor(1);
        return Global.PanelGoldBank!;
    }

    /// <summary>
    /// Lets a second pass before looking, so that a message has time to appear and a false result
    /// means more than that it was not drawn yet.
    /// </summary>
    private bool SeesSoon(string text)
    {
        RunFor(1);
        return Sees(text);
    }
}
