/*
 * Stores which titles a player holds and until when, and tells the client about them. Award is the
 * one way in, for other features, items and the command alike; it writes the row and then sends
 * the whole list afresh. Describe builds that list both for SendList and for the player's profile.
 * An expired title keeps its row and is filtered out by time, so that Wear can tell "expired" from
 * "never held". A title stays new until the client reports that its popup was shown.
 */
namespace House.Titles;

/// <summary>The titles that players hold and wear.</summary>
public sealed partial class TitlesFeature : Feature, IItemStore
{
    // The client holds expiry times in 32 bits.
    private const long Never = int.MaxValue;

    /// <summary>
    /// Migrate remembers only how many steps have run, so a change to these tables needs a new step
    /// at the end; editing this one would not reach a database that already has it.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE titles (
            player INTEGER NOT NULL REFERENCES players, title INTEGER NOT NULL,
            expires_at INTEGER NOT NULL, is_new INTEGER NOT NULL,
            PRIMARY KEY (player, title));
        CREATE TABLE title_popups (player INTEGER PRIMARY KEY REFERENCES players, day INTEGER NOT NULL);
        """,
    ];

    private long Seconds => Now.ToUnixTimeSeconds();

    private long Today => HouseDay.Of(Now).Number;

    /// <summary>Gives a title for its duration from now. One that is still held is renewed, and not announced again.</summary>
    /// <returns>False when there is no such title.</returns>
    public bool Award(Player player, int title)
    {
        if (Tables.Title.Find(title) is not { } row)
            return false;

        // The duration is in days and 0 means for ever: 7 gives now + 604800. The cap keeps a long
        // duration within 32 bits.
        var expiry = row.Duration == 0 ? Never : Math.Min(Never, Seconds + row.Duration * TimeSpan.SecondsPerDay);
        // Typically a permanent title earned again: nothing is written or sent, and a computer
        // player keeps the title it wears.
        if (ExpiryOf(player, title) == expiry)
            return true;

        // On the right of SET, expires_at is still the old value. With an old expiry of 1000, an
        // award at 1500 marks the title new again, while one at 900 leaves the mark as it was.
        Db.Execute($"""
            INSERT INTO titles VALUES ({player}, {title}, {expiry}, 1)
            ON CONFLICT DO UPDATE SET is_new = is_new OR expires_at < {Seconds}, expires_at = excluded.expires_at
            """);
        // A computer player has no client to choose with, so it puts the title on at once.
        if (player.IsComputer)
            player.TitleId = title;
        else
            SendList(player);

        return true;
    }

    /// <summary>In epoch seconds; null for a title that the player never had.</summary>
    public long? ExpiryOf(Player player, int title) =>
        Db.Scalar<long?>($"SELECT expires_at FROM titles WHERE player = {player} AND title = {title}");

    public bool Keeps(ItemKind kind) => kind == ItemKind.Title;

    public bool TryAdd(Player player, ItemAmount item) => Award(player, Tables.Item[item.Id].CaseNo);

    protected override void Setup(FeatureSetup on)
    {
        on.Event<DescribingPlayer>(profile => Describe(profile.Player, profile.Titles));
        on.Call.OnTitleSystemRequest((player, request, title, _, _, _) =>
        {
            // Any other request gets no reply. Saturating turns a number too big for an int into
            // int.MaxValue, where wrapping could hit another title's id.
            if (request == ListRequest)
                SendList(player);
            else if (request == ChangeRequest)
                Wear(player, int.CreateSaturating(title));
        });
        on.Call.OnUpdateTitleState((player, state) =>
        {
            if (state == PopupShown)
                MarkAnnounced(player);
        });
        on.Command("title ID", (player, arguments) =>
        {
            if (!Award(player, arguments.Int(0)))
                throw new BadCommandException();
        });
    }

    protected override void Start()
    {
        // Titles may have run out while the house was down, so the first pass does not wait for
        // the hour.
        TakeOffExpired();
        Timers.Every(TimeSpan.FromHours(1), TakeOffExpired);
    }

    private static void Reply(Player player, uint protocol, uint error, JsonObject content) =>
        player.Send(ClientCalls.ReplyTitleSystem(protocol, error, content.ToJsonString(), [], []));

    private static JsonNode ExpiriesById(IEnumerable<(int Id, long Expiry, bool IsNew)> titles)
    {
        var expiries = new JsonObject();
        foreach (var title in titles)
            expiries[title.Id.ToString()] = title.Expiry;

        // With no titles the result is [] and not {}; otherwise it is like {"3": 2147483647}.
        return expiries.Count > 0 ? expiries : new JsonArray();
    }

    private void Describe(Player player, JsonObject list)
    {
        // A title still counts in the very second of its expiry. Renewal keeps the rowid, so the
        // order is that in which titles were first gained.
        var held = Db.Query(
            $"SELECT title, expires_at, is_new FROM titles WHERE player = {player} AND expires_at >= {Seconds} ORDER BY rowid",
            row => (Id: row.Int(0), Expiry: row.Long(1), IsNew: row.Bool(2)));
        list[InUseKey] = player.TitleId;
        list[IsShowTodayKey] = Db.Exists($"SELECT 1 FROM title_popups WHERE player = {player} AND day = {Today}") ? 1 : 0;
        list[ListKey] = ExpiriesById(held);
        list[NewTitlesKey] = ExpiriesById(held.Where(title => title.IsNew));
    }

    private void SendList(Player player)
    {
        var list = new JsonObject();
        Describe(player, list);
        Reply(player, ListReply, 0, list);
    }

    private void Wear(Player player, int title)
    {
        // Title 0 takes the title off and needs no row. When the change is refused, the reply
        // carries the title still worn.
        var expiry = title == 0 ? Never : ExpiryOf(player, title);
        var error = expiry == null ? NotHeld : expiry < Seconds ? Expired : 0;
        if (error == 0)
            player.TitleId = title;

        Reply(player, ChangeReply, error, new JsonObject { [InUseKey] = player.TitleId });
    }

    private void MarkAnnounced(Player player)
    {
        // Clears the mark on all the player's titles at once. The popup table has one row per
        // player, so today replaces the earlier day.
        Db.Execute($"UPDATE titles SET is_new = 0 WHERE player = {player}");
        Db.Execute($"INSERT OR REPLACE INTO title_popups VALUES ({player}, {Today})");
    }

    // The wearer's client minds the expiry itself; this is for the rankings and tables where others see the title.
    private void TakeOffExpired() => Db.Execute(
        $"UPDATE players SET title = 0 WHERE (id, title) IN (SELECT player, title FROM titles WHERE expires_at < {Seconds})");
}
