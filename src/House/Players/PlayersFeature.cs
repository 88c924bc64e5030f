namespace House.Players;

/// <summary>The register of all players. Other tables refer to it with <c>REFERENCES players</c>.</summary>
public sealed class PlayersFeature : Feature
{
    protected override string[] Schema =>
    [
        """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE,
            account INTEGER UNIQUE REFERENCES accounts,
            nickname TEXT UNIQUE COLLATE NOCASE,
            experience INTEGER NOT NULL DEFAULT 0,
            role INTEGER NOT NULL DEFAULT 1,
            outfit INTEGER NOT NULL DEFAULT 1,
            vip_rank INTEGER NOT NULL DEFAULT 0,
            title INTEGER NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL,
            last_login INTEGER NOT NULL);
        """,
    ];

    /// <summary>Everybody with a nickname, computer players included, oldest first.</summary>
    public IReadOnlyList<Player> All => Query($"SELECT id FROM players WHERE nickname IS NOT NULL ORDER BY id");

    /// <summary>The player of an id that was read from the database.</summary>
    public Player this[long id] => new(State, id);

    public Player? FindByUid(string uid) => Query($"SELECT id FROM players WHERE uid = {uid}").FirstOrDefault();

    /// <summary>Ignores the case of letters, as the client does.</summary>
    public Player? FindByNickname(string nickname) =>
        Query($"SELECT id FROM players WHERE nickname = {nickname}").FirstOrDefault();

    /// <summary>Runs a query whose first column is a player's id.</summary>
    public List<Player> Query(Sql sql) => Db.Query(sql, row => this[row.Long(0)]);

    internal Player Create(Account account) => Create(account.Number, account.Id, nickname: null);

    internal Player Create(string uid, long? account, string? nickname)
    {
        var player = this[Db.Insert($"""
            INSERT INTO players (uid, account, nickname, created_at, last_login)
            VALUES ({uid}, {account}, {nickname}, {Now}, {Now})
            """)];
        Wallet.Open(player);
        Events.Publish(new PlayerCreated(player));
        return player;
    }
}
