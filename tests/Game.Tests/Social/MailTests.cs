/*
 * Checks the mailbox from both ends: mails posted on the house's side are listed and confirmed
 * through RpcSender, while handwritten pages pushed to the client cover broken and repeated data.
 * A listing may span several pages; flag 1 on a page means that more follow and flag 0 ends it,
 * and only then is event 1 raised. The recorder in the constructor notes the mailbox's events, and
 * tests clear it once their preparations are done.
 */
using House.Money;
using House.Social;
using Wire;

namespace Game.Tests.Social;

public sealed class MailTests : SocialTest
{
    private const int Gold = 2;
    private const int JadeShard = 201;

    private readonly List<string> _heard;

    public MailTests() => _heard = Record(Mailbox.Event, e => e.paramsList);

    private static Message Mailbox => PlayerData.Instance.Message;

    [Fact]
    public void PagesMakeOneListingWithTheNewestFirst()
    {
        // The texts are "{0}" to "{24}", which look like format placeholders and must come through
        // as written.
        for (var number = 0; number < 25; number++)
            Post($"{{{number}}}");

        // Lets a second pass, so that the mail sent by the command is newer than the 25 before it
        // and belongs at the top.
        RunFor(1);
        Command($"mail {Gold} 500");
        Assert.Equal(26u, Mailbox.Count);
        _heard.Clear();

        var mails = List();

        // All 26 mails arrive under a single event, however many pages carried them.
        Assert.Equal(["1"], _heard);
        Assert.Equal(26, mails.Count);
        Assert.StartsWith("Dear Tester,", mails[0].Content);
        Assert.Contains(mails, mail => mail is { Content: "{24}", HasAttachment: false });
    }

    [Fact]
    public void AttachmentsArriveOnceAndBeforeTheMailGoes()
    {
        Post("Gifts", new ItemAmount(Gold, 500), new ItemAmount(JadeShard, 3));
        var mail = Assert.Single(List());
        // Backpack events go into the same record as the mailbox's, which is what makes their
        // order comparable.
        PlayerData.Instance.Backpack.Event.AddListener(BackpackEventType.NotifyItemAdd, _ => _heard.Add("item"));
        _heard.Clear();

        Confirm(mail);
        Confirm(mail);

        // Both items arrive before the confirmation "6 0" and the removal "3". The second
        // confirmation finds no mail, is answered with "5 1", and grants nothing more.
        Assert.Equal(["item", "item", "6 0", $"3 {mail.Uid}", $"5 1 {mail.Uid}"], _heard);
        Assert.Equal((100_500, 3), (PlayerData.Instance.Info.Gold, ItemManager.GetItemAmount(JadeShard)));
        Assert.Empty(List());
    }

    [Fact]
    public void AFullBackpackLeavesTheWholeMail()
    {
        Post("Gifts", new ItemAmount(Gold, 500), new ItemAmount(JadeShard, 3));
        OverfillBackpack();

        Confirm(Assert.Single(List()));

        Assert.Equal("4", _heard[^1]);
        // The grant is all or nothing: the gold is withheld too when the shards find no room, and
        // the mail keeps both attachments.
        Assert.Equal(100_000, PlayerData.Instance.Info.Gold);
        Assert.Equal(2, Assert.Single(List()).AttachmentsCount);
    }

    [Fact]
    public void BadMailsAreSkippedAndARepeatedUidReplaces()
    {
        Push(Page(1, Mail("a", 1, """["old"]""")));
        // Three rows are skipped with an error each: an unknown format, a format without its
        // argument, and a row with no uid. The good row replaces the "a" of the page before.
        Push(Page(0, Mail("a", 1, """["new"]"""), Mail("no format", 99, "[]"), Mail("too few", 1, "[]"), """{"2":1}"""));

        var mail = Assert.Single(Mailbox.GetMessages());
        // Mail writes two attachment entries, with "9" set to 3 and to 2, and one of them counts.
        Assert.Equal(("new", false, 1), (mail.Content, mail.IsRead, mail.AttachmentsCount));
        Assert.Equal(["1"], _heard);
        Assert.Equal(3, TakeErrors().Count);
    }

    [Fact]
    public void AUidRepeatedInOnePageIsOneMail_TheLaterOne()
    {
        Push(Page(0, Mail("a", 1, """["first"]"""), Mail("a", 1, """["second"]""")));

        Assert.Equal("second", Assert.Single(Mailbox.GetMessages()).Content);
    }

    [Fact]
    public void AnUnreadablePageEndsTheListingWithTheOldMailbox()
    {
        Post("Kept");
        List();
        _heard.Clear();

        // Flag 1 leaves the listing open, so the unreadable page that follows ends it: "stray" is
        // discarded, the old mailbox stays, and event 1 still tells listeners that the listing is
        // over.
        Push(Page(1, Mail("stray", 1, """["stray"]""")));
        Push(ClientCalls.ReplyMessageList("{"));

        Assert.Equal(["1"], _heard);
        Assert.Single(TakeErrors());
        Assert.Equal("Kept", Assert.Single(Mailbox.GetMessages()).Content);

        // The rest of that listing must not pass for the whole mailbox.
        Push(Page(0, Mail("late", 1, """["Late"]""")));
        Assert.Equal(["Kept", "Late"], Mailbox.GetMessages().Select(mail => mail.Content));
        // A fresh listing from the house does replace the mailbox, so "Late", which the house
        // never held, is gone.
        Assert.Single(List());
    }

    private static string Mail(string uid, int format, string arguments) => $$"""
        {"1":1,"2":{{format}},"3":"{{uid}}","4":"","5":"","6":{{arguments}},"7":100,"14":2,"15":60,
         "8":[{"9":3,"10":2,"11":1},{"9":2,"10":2,"11":1}]}
        """;

    /// <summary>
    /// The mails are joined as raw JSON, which lets a test pass a malformed row among good ones.
    /// </summary>
    private static rpc.Rpc Page(int flag, params string[] mails) =>
        ClientCalls.ReplyMessageList($$"""{"flag":{{flag}},"data":[{{string.Join(',', mails)}}]}""");

    private void Post(string text, params ItemAmount[] attachments) =>
        OnHouse((house, player) => house.Get<MailFeature>().Send(player, MailFeature.PlainFormat, [text], attachments));

    private List<MessageData> List()
    {
        RpcSender.GetMessageList();
        Settle();
        return Mailbox.GetMessages();
    }

    private void Confirm(MessageData mail)
    {
        RpcSender.MessageConfirm(mail.MessageFormatId, mail.Uid);
        Settle();
    }
}
