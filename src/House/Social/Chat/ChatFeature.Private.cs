/*
 * Stores private lines and sends them, along with the lists of conversation partners. A line
 * passes from WritePrivate to Tell, which calls Deliver once for each side, so it is written
 * twice, and each player's lines and read flag can change without touching the other's. Answer
 * serves the client's search, start and read requests, and SendConversations sends the stored
 * history. The partner lists come from PartnersOf, which puts unread conversations ahead of read
 * ones.
 */
namespace House.Social;

// Private conversations, of which each side keeps its own copy, and the search for somebody to talk to.
public sealed partial class ChatFeature
{
    private const int ListedPartners = 20;

    // What is left of one message beside the partners themselves.
    private const int HistoryBytes = 56_000;

    /// <summary>Delivers a private line to both sides, or keeps it for a recipient who is away.</summary>
    public void Tell(Player sender, Player recipient, string text)
    {
        // Both copies are stored before the recipient's list is built, so that the list already
        // shows the sender's conversation as unread. Pace and recipient are not checked here;
        // WritePrivate does that before it calls.
        Deliver(sender, recipient, isOwn: true, text);
        Deliver(recipient, sender, isOwn: false, text);
        SendPartners(recipient, PartnersUpdate, sender);
        Events.Publish(new PrivateLineSent(sender, recipient));
    }

    private void WritePrivate(Player sender, string to, string text)
    {
        // The name is checked first, so an unknown name or the sender's own does not reach
        // TryTakeTurn.
        if (Players.FindByNickname(to) is not { } recipient || recipient == sender)
            Notify(sender, to, NoSuchPlayerText);
        else if (TryTakeTurn(sender, recipient, "private_chat_cd_time"))
            Tell(sender, recipient, text);
        else
            Notify(sender, recipient.Nickname, TooFastText);
    }

    private void Notify(Player player, string conversation, int textId)
    {
        var notice = ChatRecord.Worded(ChatChannel.Notice, Now, textId);
        // The name may be whatever the client typed, so it is shortened, by runes, which keeps a
        // surrogate pair from being cut in half.
        notice[ChatRecord.NameKey] = string.Concat(conversation.EnumerateRunes().Take(MaxLineLength));
        notice[ChatRecord.IsAddressedKey] = true;
        player.Send(ChatRecord.Push(notice));
    }

    private void Deliver(Player player, Player partner, bool isOwn, string text)
    {
        Db.Execute($"INSERT INTO private_lines VALUES (NULL, {player}, {partner}, {isOwn}, {text}, {Now})");
        // Runs after the insert so that the new line counts among those kept. LIMIT -1 means no
        // limit in SQLite, so everything past the newest KeptLines goes, for this side's copy
        // only.
        Db.Execute($"""
            DELETE FROM private_lines WHERE id IN (
                SELECT id FROM private_lines WHERE player = {player} AND partner = {partner}
                ORDER BY id DESC LIMIT -1 OFFSET {KeptLines})
            """);
        // isOwn doubles as the read flag: writing a line marks the conversation read for its
        // writer, receiving one marks it unread.
        Db.Execute($"INSERT OR REPLACE INTO conversations VALUES ({player}, {partner}, {isOwn}, {Now})");
        player.Send(ChatRecord.Push(PrivateLine(partner, isOwn, text, Now)));
    }

    private JsonObject PrivateLine(Player partner, bool isOwn, string text, DateTimeOffset time)
    {
        var record = Line(ChatChannel.Private, partner, text, time);
        record[ChatRecord.IsAddressedKey] = isOwn;
        return record;
    }

    private void Answer(Player player, uint request, string name)
    {
        var named = Players.FindByNickname(name);
        switch (request)
        {
            case SearchRequest:
                AnswerSearch(player, name, named);
                break;
            case StartRequest:
                // OR IGNORE leaves an existing conversation with its read flag and time. An
                // unknown name or the player's own starts nothing, but the list is still sent.
                if (named != null && named != player)
                    Db.Execute($"INSERT OR IGNORE INTO conversations VALUES ({player}, {named}, 1, {Now})");

                SendPartners(player, StartReply, named);
                break;
            case ReadRequest:
                // For an unknown name the comparison is with NULL, which matches no row, so
                // nothing is marked.
                Db.Execute($"UPDATE conversations SET is_read = 1 WHERE player = {player} AND partner = {named?.Id}");
                SendPartners(player, PartnersUpdate, named);
                break;
        }
    }

    private void AnswerSearch(Player player, string name, Player? found)
    {
        if (found != null && found != player)
        {
            var answer = WithCredit(found, new JsonObject { [NicknameKey] = found.Nickname });
            player.Send(ClientCalls.PlayerChatClientCmd(SearchReply, [0], [answer.ToJsonString()]));
            return;
        }

        // Here found is either the player or null. The naming rules only explain the failure: a
        // name they accept, but nobody bears, gives NotFound.
        var code = found == player ? IsSelf : Get<NamingFeature>().Judge(name) switch
        {
            NameVerdict.BadCharacter => BadCharacter,
            NameVerdict.WrongLength => WrongLength,
            _ => NotFound,
        };
        player.Send(ClientCalls.PlayerChatClientCmd(SearchReply, [code], []));
    }

    private void SendPartners(Player player, uint command, Player? including) =>
        Send(player, command, PartnersOf(player, including).Select(partner => partner.Row));

    /// <summary>Sends the partners with their latest lines, as many as one message holds.</summary>
    private void SendConversations(Player player)
    {
        // The list is already built, so the history added to each row below is still there when
        // the rows are sent.
        var partners = PartnersOf(player, including: null);
        var room = HistoryBytes;
        foreach (var (partner, row) in partners)
        {
            var newestFirst = Db.Query(
                $"""
                SELECT is_own, text, sent_at FROM private_lines
                WHERE player = {player} AND partner = {partner} ORDER BY id DESC
                """,
                line => (IsOwn: line.Bool(0), Text: line.Text(1), Time: line.Time(2)));
            JsonArray history = [];
            foreach (var line in newestFirst)
            {
                JsonNode record = PrivateLine(partner, line.IsOwn, line.Text, line.Time).ToJsonString();
                // Measured as a JSON string, with quotes and escapes, plus one for the comma. Once
                // room is negative it stays so: with 100 left, a line costing 120 leaves -20, and
                // all later partners get an empty history.
                room -= record.ToJsonString().Length + 1;
                if (room < 0)
                    break;

                // Lines are read newest first, so that the oldest are dropped when room runs out;
                // inserting at the front restores the order of time.
                history.Insert(0, record);
            }

            row[MsgContentKey] = history;
        }

        Send(player, PartnersAtLogin, partners.Select(partner => partner.Row));
    }

    /// <summary>
    /// The partner to include sorts first, so the limit cannot drop it, but it needs a conversation
    /// row to appear. Then come unread before read, and the latest first within each.
    /// </summary>
    private List<(Player Partner, JsonObject Row)> PartnersOf(Player player, Player? including)
    {
        var conversations = Db.Query(
            $"""
            SELECT partner, is_read, last_at FROM conversations WHERE player = {player}
            ORDER BY partner IS {including?.Id} DESC, is_read, last_at DESC LIMIT {ListedPartners}
            """,
            row => (Partner: Players[row.Long(0)], IsRead: row.Bool(1), LastAt: row.Long(2)));
        return conversations.ConvertAll(talk => (talk.Partner, WithCredit(talk.Partner, new JsonObject
        {
            [UidKey] = talk.Partner.Uid,
            [NameKey] = talk.Partner.Nickname,
            [RoleIdKey] = talk.Partner.RoleId,
            [IsReadKey] = talk.IsRead,
            [LastChatTimeKey] = talk.LastAt,
        })));
    }

    private JsonObject WithCredit(Player player, JsonObject row)
    {
        var credit = CreditOf(player);
        row[CreditTypeKey] = credit.Type;
        row[PayerCreditKey] = credit.AsPayer;
        row[PayeeCreditKey] = credit.AsPayee;
        return row;
    }

    /// <summary>
    /// The rows join a new array, and a JSON node can have only one parent, so rows must be built
    /// afresh for each message.
    /// </summary>
    private static void Send(Player player, uint command, IEnumerable<JsonObject> partners) =>
        player.Send(ClientCalls.PlayerChatClientCmd(command, [], [new JsonArray([.. partners]).ToJsonString()]));
}
