/*
 * Takes the chat lines that players send, cleans them, checks their length and routes them by
 * channel to the public board or to a private conversation. Write is the way in for a client's
 * line; a public one goes through WritePublic, which asks TryTakeTurn for leave, to Say, which
 * stores and broadcasts it. Signing in sends the stored board, then the conversations. A stored
 * line holds no name or title: Line looks those up whenever it builds a record.
 */
using System.Text;

namespace House.Social;

/// <summary>What players write to each other. This part takes their lines, and keeps the public board.</summary>
public sealed partial class ChatFeature : Feature
{
    private const int MaxLineLength = 100;
    private const int KeptLines = 30;
    private const int NoSuchPlayerText = 3275;
    private const int TooFastText = 3901;
    private const int TooLongText = 3903;

    /// <summary>
    /// When each pause ends, in Unix seconds. A null recipient stands for the public board, so a
    /// pause there does not hold up private lines. It lives in memory and is empty after a restart.
    /// </summary>
    private readonly Dictionary<(Player Sender, Player? Recipient), long> _mayWriteAt = [];

    protected override string[] Schema =>
    [
        """
        CREATE TABLE public_lines (
            id INTEGER PRIMARY KEY, sender INTEGER NOT NULL REFERENCES players,
            text TEXT NOT NULL, sent_at INTEGER NOT NULL);
        CREATE TABLE private_lines (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players, partner INTEGER NOT NULL REFERENCES players,
            is_own INTEGER NOT NULL, text TEXT NOT NULL, sent_at INTEGER NOT NULL);
        CREATE INDEX private_lines_by_conversation ON private_lines (player, partner);
        CREATE TABLE conversations (
            player INTEGER NOT NULL REFERENCES players, partner INTEGER NOT NULL REFERENCES players,
            is_read INTEGER NOT NULL, last_at INTEGER NOT NULL,
            PRIMARY KEY (player, partner));
        """,
    ];

    /// <summary>Puts a line on the board, for everybody who is online and for those who come later.</summary>
    public void Say(Player sender, string text)
    {
        var id = Db.Insert($"INSERT INTO public_lines (sender, text, sent_at) VALUES ({sender}, {text}, {Now})");
        Db.Execute($"DELETE FROM public_lines WHERE id <= {id - KeptLines}");
        State.Sessions.Broadcast(ChatRecord.Push(Line(ChatChannel.Public, sender, text, Now)));
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnSendChat(Write);
        on.Call.OnPlayerChatServerCmd((player, request, _, texts) =>
            Answer(player, request, texts.FirstOrDefault() ?? ""));
        on.Event<SignedIn>(signedIn =>
        {
            SendBoard(signedIn.Player);
            SendConversations(signedIn.Player);
        });
    }

    // A line that is too long is refused whole, rather than cut where the writer did not mean it to end.
    private void Write(Player sender, uint channel, string to, string line)
    {
        if (Clean(line) is not { Length: > 0 } text)
            return;

        // Counted after cleaning and in runes, so a character that takes two UTF-16 units counts
        // once. A line of exactly 100 passes.
        var isTooLong = text.EnumerateRunes().Count() > MaxLineLength;
        if (channel == (uint)ChatChannel.Public && isTooLong)
            sender.Send(ChatRecord.Push(ChatRecord.Worded(ChatChannel.Notice, Now, TooLongText)));
        else if (channel == (uint)ChatChannel.Public)
            WritePublic(sender, text);
        else if (channel == (uint)ChatChannel.Private && isTooLong)
            Notify(sender, to, TooLongText);
        else if (channel == (uint)ChatChannel.Private)
            WritePrivate(sender, to, text);
    }

    private void WritePublic(Player sender, string text)
    {
        if (TryTakeTurn(sender, null, "chat_cd_time"))
            Say(sender, text);
        else
            sender.Send(ChatRecord.Push(ChatRecord.Worded(ChatChannel.Notice, Now, TooFastText)));
    }

    /// <summary>
    /// Starts a pause, or returns false while one is running. With a pause of 5, a line at second
    /// 100 blocks until 105: one at 104 is refused without prolonging the pause, one at 105 goes
    /// through.
    /// </summary>
    private bool TryTakeTurn(Player sender, Player? recipient, string pauseTunable)
    {
        var now = Now.ToUnixTimeSeconds();
        // Expired entries must go first, since TryAdd below refuses on the mere presence of a key.
        foreach (var (key, _) in _mayWriteAt.Where(pause => pause.Value <= now).ToList())
            _mayWriteAt.Remove(key);

        // In whole seconds, as the client counts its pause.
        return _mayWriteAt.TryAdd((sender, recipient), now + Tables.Tunable(pauseTunable));
    }

    /// <summary>Makes it one line, with the banned words starred out.</summary>
    private string Clean(string line)
    {
        var characters = line.Trim().EnumerateRunes();
        var text = string.Concat(characters.Select(character => Rune.IsControl(character) ? new Rune(' ') : character));
        // Replace throws on an empty search text, so empty rows are left out.
        foreach (var banned in Tables.ChatFilter.Select(row => row.Msg).Where(word => word.Length > 0))
            text = text.Replace(banned, new string('*', banned.Length), StringComparison.OrdinalIgnoreCase);

        // Control characters at the ends have become spaces by now; a line of nothing else ends up
        // empty, and Write drops it.
        return text.Trim();
    }

    private void SendBoard(Player player)
    {
        var lines = Db.Query(
            $"SELECT sender, text, sent_at FROM public_lines ORDER BY id",
            row => (Sender: Players[row.Long(0)], Text: row.Text(1), Time: row.Time(2)));
        var records = lines.Select(line => Line(ChatChannel.Public, line.Sender, line.Text, line.Time));
        player.Send(ClientCalls.RecvChatFromRedis(new JsonArray([.. records]).ToJsonString()));
    }

    private JsonObject Line(ChatChannel channel, Player named, string text, DateTimeOffset time)
    {
        var credit = CreditOf(named);
        var record = ChatRecord.Literal(channel, time, text);
        record[ChatRecord.NameKey] = named.Nickname;
        record[ChatRecord.UidKey] = named.Uid;
        record[ChatRecord.TitleKey] = named.TitleId;
        record[ChatRecord.CreditKey] =
            new JsonObject { [TypeKey] = credit.Type, [PayerKey] = credit.AsPayer, [PayeeKey] = credit.AsPayee };
        return record;
    }

    /// <summary>
    /// Subscribers can fill in the credit while it is being published, so its values are read after
    /// Publish returns.
    /// </summary>
    private DescribingCredit CreditOf(Player player)
    {
        var credit = new DescribingCredit(player);
        Events.Publish(credit);
        return credit;
    }
}
