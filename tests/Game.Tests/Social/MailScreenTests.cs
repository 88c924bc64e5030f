/*
 * Feeds mail replies straight to the message centre panel to check how a delete-all ends: it holds
 * a lock while it waits for answers, and a refusal must release that lock and stop the run.
 */
using OrvexStack;

namespace Game.Tests.Social;

public sealed class MailScreenTests : ScreenTest
{
    private const string Panel = "gui/templates/process/panel_message_center";

    public MailScreenTests() => LoadSystemPanels();

    [Fact]
    public void ARefusalEndsADeleteAllForGoodAndALaterAnswerOnlyFillsTheListAgain()
    {
        new ReplyMessageList().Invoke(Listing("1", "2", "3"));
        var panel = Open();
        Assert.Equal(3, ShownRows(panel));

        panel.DeleteAllMessage();
        Assert.Contains("ALL@MessageCenterTween", Locks);
        // Any code but 0 would not do as a success here: 5 is a refusal, which logs one error and
        // frees the lock.
        new ReplyMessageConfirm().Invoke(5, "1");
        Assert.DoesNotContain("ALL@MessageCenterTween", Locks);
        Assert.Single(TakeErrors());

        // A late success for mail "2" still takes its row away, three becoming two, but must not
        // take the lock again, or the abandoned run would have resumed.
        new ReplyMessageConfirm().Invoke(0, "2");
        Assert.Equal(2, ShownRows(panel));
        Assert.DoesNotContain("ALL@MessageCenterTween", Locks);
    }

    private static string Listing(params string[] uids)
    {
        var mails = uids.Select(uid => new JsonObject
        {
            ["1"] = 1,
            ["2"] = 1,
            ["3"] = uid,
            ["4"] = "Jade Lantern",
            ["5"] = "",
            ["6"] = new JsonArray("Hello " + uid),
            ["7"] = 1000,
            ["8"] = new JsonArray(),
            ["14"] = 0,
            ["15"] = 3600,
        });
        return new JsonObject { ["data"] = new JsonArray([.. mails]), ["flag"] = 0 }.ToJsonString();
    }

    /// <summary>
    /// Counts active rows only, because a grid may keep inactive ones among its children.
    /// </summary>
    private static int ShownRows(PanelMessageCenter panel) =>
        panel.Node.GetAllInChildren<GridItemMessage>().Count(row => row.Node.Active);

    // The enabling that is part of the loading passes by; the next one shows the list.
    private PanelMessageCenter Open()
    {
        var root = GlobalFunc.LoadGameObj(AssetLibrary.Current.Find<Template>(Panel)!, null)!;
        root.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        RunFor(1);
        return root.Get<PanelMessageCenter>()!;
    }
}
