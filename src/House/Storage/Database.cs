using Microsoft.Data.Sqlite;

namespace House.Storage;

/// <summary>The house's SQLite database, for the game thread only.</summary>
public sealed partial class Database
{
    public const string FileName = "house.db";

    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly SqliteConnection _connection;

    internal Database(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        _connection = new SqliteConnection(source.ConnectionString);
        _connection.Open();

        // A commit reaches the write-ahead log before it returns, so it outlives the process without a disk flush.
        RunScript("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            PRAGMA foreign_keys = ON;
            CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, steps INTEGER NOT NULL);
            """);
    }

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(Sql sql) => Prepare(sql).ExecuteNonQuery();

    /// <summary>Runs an INSERT and returns the new row's id.</summary>
    public long Insert(Sql sql)
    {
        Execute(sql);
        return Scalar<long>($"SELECT last_insert_rowid()");
    }

    /// <summary>The first column of the first row; the type's default when there is no row or it holds NULL.</summary>
    public T? Scalar<T>(Sql sql)
    {
        using var reader = Prepare(sql).ExecuteReader();
        if (!reader.Read() || reader.IsDBNull(0))
            return default;

        return reader.GetFieldValue<T>(0);
    }

    public bool Exists(Sql sql)
    {
        using var reader = Prepare(sql).ExecuteReader();
        return reader.Read();
    }

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? First<T>(Sql sql, Func<DbRow, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        return reader.Read() ? read(new DbRow(reader)) : default;
    }

    public List<T> Query<T>(Sql sql, Func<DbRow, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new DbRow(reader)));

        return rows;
    }

    /// <summary>Runs those of a feature's schema steps that this database has not seen yet.</summary>
    internal void Migrate(string feature, IReadOnlyList<string> steps)
    {
        var done = Scalar<int>($"SELECT steps FROM schema_versions WHERE feature = {feature}");
        if (done >= steps.Count)
            return;

        foreach (var step in steps.Skip(done))
            RunScript(step);

        Execute($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {steps.Count})");
    }

    internal void Close()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();

        _connection.Dispose();
    }

    private void RunScript(string script)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(Sql sql)
    {
        var text = sql.Text;
        if (!_prepared.TryGetValue(text, out var command))
        {
            _prepared[text] = command = _connection.CreateCommand();
            command.CommandText = text;
        }

        command.Parameters.Clear();
        for (var i = 0; i < sql.Values.Count; i++)
            command.Parameters.AddWithValue(Sql.ParameterName(i), sql.Values[i]);

        return command;
    }
}
