using House.Social;

namespace House.Notices;

/// <summary>
/// What the house has to say to everybody. A marquee line is sent once, to those who are online. A bulletin is kept:
/// while it applies, it scrolls once in each of a player's sessions, when the client asks for notices.
/// </summary>
public sealed partial class NoticesFeature : Feature
{
    private const int PageSize = 10;

    private readonly HashSet<(Player Player, long Bulletin)> _told = [];

    protected override string[] Schema =>
    [
        """
        CREATE TABLE bulletins (
            id INTEGER PRIMARY KEY, title TEXT NOT NULL, content TEXT NOT NULL,
            starts_at INTEGER NOT NULL, ends_at INTEGER NOT NULL);
        INSERT INTO bulletins VALUES
            (1, 'Welcome', 'Welcome to Jade Lantern! The tea is hot and the tables are open.', 0, 2147483647)
        """,
    ];

    private long Seconds => Now.ToUnixTimeSeconds();

    /// <summary>Scrolls a line through the marquee of everybody who is online.</summary>
    public void Announce(string text) => State.Sessions.Broadcast(MarqueeLine(text));

    /// <summary>Posts a bulletin that applies from now on.</summary>
    public void Post(string title, string content, TimeSpan lifetime)
    {
        var end = int.CreateSaturating(Seconds + lifetime.TotalSeconds);
        Db.Execute($"INSERT INTO bulletins VALUES (NULL, {title}, {content}, {Seconds}, {end})");
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnCheckSystemNotice(TellNews);
        on.Call.OnGetBulletinBoard(SendPage);
        on.Event<SignedOut>(gone => _told.RemoveWhere(told => told.Player == gone.Player));
        on.Command("notice TEXT", (_, words) =>
            Announce(words.Count > 0 ? words.Rest(0) : throw new BadCommandException()));
        on.Command("bulletin TITLE TEXT", (_, words) => Post(words.Text(0), words.Rest(1), TimeSpan.FromDays(1)));
    }

    /// <summary>Those that apply now, newest first.</summary>
    private List<Bulletin> Bulletins() => Db.Query(
        $"SELECT * FROM bulletins WHERE {Seconds} BETWEEN starts_at AND ends_at ORDER BY id DESC",
        row => new Bulletin(row.Long(0), row.Text(1), row.Text(2), row.Long(3), row.Long(4)));

    private Rpc MarqueeLine(string text) => ChatRecord.Push(ChatRecord.Literal(ChatChannel.System, Now, text));

    private void TellNews(Player player)
    {
        foreach (var bulletin in Bulletins())
        {
            if (_told.Add((player, bulletin.Id)))
                player.Send(MarqueeLine(bulletin.Content));
        }
    }

    private void SendPage(Player player, uint page)
    {
        var pages = Bulletins().Chunk(PageSize).ToList();
        var asked = pages.ElementAtOrDefault(int.CreateSaturating(page) - 1) ?? [];
        JsonArray rows = [.. asked.Select(row => row.Describe())];
        player.Send(ClientCalls.ReplyGetBulletinBoard((uint)pages.Count, page, rows.ToJsonString()));
    }

    private sealed record Bulletin(long Id, string Title, string Content, long Start, long End)
    {
        public JsonObject Describe() => new()
        {
            [IdKey] = Id,
            [TitleKey] = Title,
            [ContentKey] = Content,
            [StartTimestampKey] = Start,
            [EndTimestampKey] = End,
        };
    }
}
