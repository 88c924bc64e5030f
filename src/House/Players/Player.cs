namespace House.Players;

/// <summary>
/// A person or a computer player, online or not. It is only a handle: its properties read and write the database, so
/// they follow a rollback, and two handles of one player are equal. Features keep their own columns in their own
/// tables, keyed by <see cref="Id"/>.
/// </summary>
public sealed record Player
{
    private readonly HouseState _state;

    internal Player(HouseState state, long id)
    {
        _state = state;
        Id = id;
    }

    /// <summary>The key of the <c>players</c> table. Clients know a player by <see cref="Uid"/>.</summary>
    public long Id { get; }

    /// <summary>The public player number; a person's is that of their account.</summary>
    public string Uid => Read<string>("uid");

    /// <summary>Empty until the player has chosen one.</summary>
    public string Nickname => Read<string?>("nickname") ?? "";

    public bool IsNamed => Nickname.Length > 0;

    public bool IsComputer => Read<long?>("account") == null;

    /// <summary>Whether a person is signed in. Computer players never are.</summary>
    public bool IsOnline => _state.Sessions.SessionOf(this) is { IsWelcomed: true };

    /// <summary>Where the player is; <see cref="Platform.None"/> before the first entry and when offline.</summary>
    public Platform Platform => _state.Sessions.SessionOf(this)?.Platform ?? Platform.None;

    /// <summary>Changed through <see cref="WalletFeature"/>.</summary>
    public long Gold => _state.Get<WalletFeature>().Balance(this, Currency.Gold);

    /// <summary>All experience ever gained; changed through <see cref="LevelsFeature"/>.</summary>
    public long Experience
    {
        get => Read<long>("experience");
        internal set => Write("experience", value);
    }

    public int Level => _state.Get<LevelsFeature>().LevelAt(Experience);

    public DateTimeOffset CreatedAt => DateTimeOffset.FromUnixTimeSeconds(Read<long>("created_at"));

    /// <summary>The latest login, which is the current one while the player is online.</summary>
    public DateTimeOffset LastLogin
    {
        get => DateTimeOffset.FromUnixTimeSeconds(Read<long>("last_login"));
        internal set => Write("last_login", value);
    }

    /// <summary>The companion that others see beside the name.</summary>
    public int RoleId
    {
        get => Read<int>("role");
        set => Write("role", value);
    }

    /// <summary>The companion's outfit, from 1.</summary>
    public int Outfit
    {
        get => Read<int>("outfit");
        set => Write("outfit", value);
    }

    public int VipRank
    {
        get => Read<int>("vip_rank");
        set => Write("vip_rank", value);
    }

    /// <summary>The title in use; 0 for none.</summary>
    public int TitleId
    {
        get => Read<int>("title");
        set => Write("title", value);
    }

    /// <summary>Sends a message when the transaction commits; does nothing for a player who is not connected.</summary>
    public void Send(Rpc record) => _state.Sessions.SessionOf(this)?.Send(record);

    public override string ToString() => $"player {Id}";

    private T Read<T>(string column) => _state.Db.Scalar<T>($"SELECT {new SqlText(column)} FROM players WHERE id = {Id}")!;

    private void Write(string column, object value) =>
        _state.Db.Execute($"UPDATE players SET {new SqlText(column)} = {value} WHERE id = {Id}");
}
