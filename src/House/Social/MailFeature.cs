using System.Text.Json;

namespace House.Social;

/// <summary>The mailboxes. Any feature may post to one, also while its owner is away.</summary>
public sealed partial class MailFeature : Feature
{
    /// <summary>The format whose body is its one argument.</summary>
    public const int PlainFormat = 1;

    /// <summary>The format of a gift; its argument is the recipient's nickname.</summary>
    public const int GiftFormat = 2;

    private const int SystemMail = 1;
    private const int PageSize = 10;
    private const string SenderName = "Jade Lantern";

    private static readonly TimeSpan KeepingTime = TimeSpan.FromDays(30);

    // An id is never used again, so that a repeated claim cannot hit a newer mail.
    protected override string[] Schema =>
    [
        """
        CREATE TABLE mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT, player INTEGER NOT NULL REFERENCES players, format INTEGER NOT NULL,
            arguments TEXT NOT NULL, attachments TEXT NOT NULL, sent_at INTEGER NOT NULL);
        CREATE INDEX mails_by_player ON mails (player);
        """,
    ];

    /// <summary>Posts a mail, which waits for thirty days. Computer players get none.</summary>
    /// <param name="format">A row of "message_format".</param>
    /// <param name="arguments">What fills the placeholders of that row's body.</param>
    public void Send(Player player, int format, string[] arguments, params ItemAmount[] attachments)
    {
        // A mail that cannot be shown or claimed is the sender's mistake: let it fail there.
        _ = string.Format(Tables.MessageFormat[format].Content, arguments);
        if (attachments.Any(item => item.Amount <= 0 || Tables.Item.Find(item.Id) == null))
            throw new ArgumentException("An attachment is no amount of a known item.", nameof(attachments));

        if (player.IsComputer)
            return;

        Db.Execute($"""
            INSERT INTO mails (player, format, arguments, attachments, sent_at) VALUES (
                {player}, {format}, {JsonSerializer.Serialize(arguments)}, {JsonSerializer.Serialize(attachments)}, {Now})
            """);
        SendCount(player);
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Event<SignedIn>(signedIn => SendCount(signedIn.Player));
        on.Call.OnGetMessageList(SendList);
        on.Call.OnMessageConfirm((player, _, uid) =>
        {
            player.Send(ClientCalls.ReplyMessageConfirm(Claim(player, uid), uid));
            SendCount(player);
        });
        on.Call.OnMessageDelete((player, _, uid) =>
        {
            var code = Find(player, uid) is { Attachments.Length: > 0 } ? HasAttachments : Claim(player, uid);
            player.Send(ClientCalls.ReplyMessageDel(code, uid));
            SendCount(player);
        });
        on.Command("mail ITEM AMOUNT", (player, arguments) =>
        {
            var gift = new ItemAmount(arguments.Int(0), arguments.Amount(1));
            if (gift.Amount == 0 || Tables.Item.Find(gift.Id) == null)
                throw new BadCommandException();

            Send(player, GiftFormat, [player.Nickname], gift);
        });
    }

    private static JsonNode RecordOf(Mail mail) => new JsonObject
    {
        [TypeKey] = SystemMail,
        [FormatKey] = mail.Format,
        [UidKey] = mail.Uid,
        [SenderNameKey] = SenderName,
        [SenderUidKey] = "",
        [ArgumentsKey] = JsonNode.Parse(mail.Arguments),
        [SentAtKey] = mail.SentAt,
        [AttachmentsKey] = new JsonArray([.. mail.Attachments.Select(AttachmentOf)]),
        [ReadKey] = 0,
        [KeptForKey] = (int)KeepingTime.TotalSeconds,
    };

    private static JsonNode AttachmentOf(ItemAmount item) =>
        new JsonObject { [KindKey] = ItemAttachment, [ItemIdKey] = item.Id, [AmountKey] = uint.CreateSaturating(item.Amount) };

    private List<Mail> MailboxOf(Player player)
    {
        Db.Execute($"DELETE FROM mails WHERE player = {player} AND sent_at <= {Now - KeepingTime}");
        return Db.Query(
            $"SELECT id, format, arguments, attachments, sent_at FROM mails WHERE player = {player} ORDER BY id",
            row => new Mail(
                row.Long(0), row.Int(1), row.Text(2), JsonSerializer.Deserialize<ItemAmount[]>(row.Text(3))!, row.Long(4)));
    }

    private Mail? Find(Player player, string uid) => MailboxOf(player).Find(mail => mail.Uid == uid);

    private void SendCount(Player player) => player.Send(ClientCalls.MessageCount((uint)MailboxOf(player).Count));

    private void SendList(Player player)
    {
        var pages = MailboxOf(player).Chunk(PageSize).DefaultIfEmpty([]).ToList();
        foreach (var (index, mails) in pages.Index())
        {
            var page = new JsonObject
            {
                [DataKey] = new JsonArray([.. mails.Select(RecordOf)]),
                [FlagKey] = index < pages.Count - 1 ? 1 : 0,
            };
            player.Send(ClientCalls.ReplyMessageList(page.ToJsonString()));
        }
    }

    // The items are pushed here, ahead of the reply, which is when the client shows what it has been given.
    private uint Claim(Player player, string uid)
    {
        if (Find(player, uid) is not { } mail)
            return NoSuchMail;

        if (!Rewards.TryGrant(player, mail.Attachments))
            return BackpackFull;

        Db.Execute($"DELETE FROM mails WHERE id = {mail.Id}");
        return Done;
    }

    private sealed record Mail(long Id, int Format, string Arguments, ItemAmount[] Attachments, long SentAt)
    {
        public string Uid => Id.ToString();
    }
}
