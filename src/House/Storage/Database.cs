using Microsoft.Data.Sqlite;

namespace House.Storage;

/// <summary>The house's SQLite database, for the game thread only.</summary>
public sealed partial class Database
{
    public const string FileName = "house.db";

    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly SqliteConnection _connection;

    internal Database(string folder)
    {
        var file = Path.Combine(folder, FileName);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            KeepToOwner(folder, file);

        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        _connection = new SqliteConnection(source.ConnectionString);
        _connection.Open();

        // A commit reaches the write-ahead log before it returns, so it outlives the process without a disk flush.
        // What is deleted or overwritten is zeroed, so that the file keeps no old copy of a secret.
        RunScript("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            PRAGMA foreign_keys = ON;
            PRAGMA secure_delete = ON;
            CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, steps INTEGER NOT NULL);
            """);
    }

    /// <summary>Runs before every statement: for tests that stop the house between any two.</summary>
    internal Action? BeforeStatement { get; set; }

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

    /// <summary>Moves the log into the database and empties it, with whatever older copies of rows it held.</summary>
    internal void Checkpoint() => RunScript("PRAGMA wal_checkpoint(TRUNCATE)");

    internal void Close()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();

        _connection.Dispose();
    }

    // The folder and the files are its owner's alone, also when an older house made them open to all. SQLite gives its
    // log and index the database's own mode.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(string folder, string file)
    {
        Directory.CreateDirectory(folder, OwnerOnlyFolder);
        File.SetUnixFileMode(folder, OwnerOnlyFolder);
        if (!File.Exists(file))
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnlyFile }).Dispose();

        foreach (var path in new[] { file, file + "-wal", file + "-shm" }.Where(File.Exists))
            File.SetUnixFileMode(path, OwnerOnlyFile);
    }

    private void RunScript(string script)
    {
        OpenSavepoints();
        using var command = _connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(Sql sql)
    {
        OpenSavepoints();
        return Command(sql);
    }

    private SqliteCommand Command(Sql sql)
    {
        BeforeStatement?.Invoke();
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
