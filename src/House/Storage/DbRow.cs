/*
 * Wraps the reader that Database.First and Database.Query step through, so that the function they
 * call can read cells by position but not move the cursor.
 */
using Microsoft.Data.Sqlite;

namespace House.Storage;

/// <summary>The current row of a query, by column position. Valid only inside the function that receives it.</summary>
public readonly struct DbRow
{
    private readonly SqliteDataReader _reader;

    internal DbRow(SqliteDataReader reader) => _reader = reader;

    public bool IsNull(int column) => _reader.IsDBNull(column);

    public int Int(int column) => _reader.GetInt32(column);

    /// <summary>
    /// Read as a signed 64-bit number first: 4294967295 passes, while -1 or 4294967296 throws
    /// OverflowException instead of wrapping.
    /// </summary>
    public uint UInt(int column) => checked((uint)_reader.GetInt64(column));

    public long Long(int column) => _reader.GetInt64(column);

    public double Double(int column) => _reader.GetDouble(column);

    public bool Bool(int column) => _reader.GetBoolean(column);

    public string Text(int column) => _reader.GetString(column);

    public byte[] Bytes(int column) => _reader.GetFieldValue<byte[]>(column);

    /// <summary>
    /// Undoes how Sql binds a time: whole seconds, in UTC.
    /// </summary>
    public DateTimeOffset Time(int column) => DateTimeOffset.FromUnixTimeSeconds(_reader.GetInt64(column));
}
