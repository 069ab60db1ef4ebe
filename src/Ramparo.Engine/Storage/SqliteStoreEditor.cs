using Microsoft.Data.Sqlite;

namespace Ramparo.Engine.Storage;

/// <summary>
/// The store file entry by entry, for the tools that mend a player's store: it opens a store the
/// game refuses because of its entries (an integer outside 32 bits, a value of no known kind), shows
/// every entry as the file holds it, and sets or deletes one, each its own committed change. A file
/// that is not a store, or whose pages are damaged, is refused as the game refuses it.
/// </summary>
public sealed class SqliteStoreEditor : IDisposable
{
    private readonly SqliteConnection _connection;

    private SqliteStoreEditor(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        _connection = connection;
    }

    public string FilePath { get; }

    /// <exception cref="StoreUnavailableException">The file is not a readable store, or cannot be opened.</exception>
    public static SqliteStoreEditor Open(string filePath)
    {
        var connection = SqliteStoreFile.Open(filePath, values: null, out var path);
        return new SqliteStoreEditor(path, connection);
    }

    /// <summary>Every entry, by key.</summary>
    public IReadOnlyList<StoreEntry> Entries() => SqliteStoreFile.ReadEntries(_connection);

    /// <summary>The entry under <paramref name="key"/>, or null.</summary>
    public StoreEntry? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var found = SqliteStoreFile.ReadEntries(_connection, key);
        return found.Count == 0 ? null : found[0];
    }

    public void SetInt(string key, int value) => Run(SqliteStoreFile.UpsertSql, $"set key '{key}'", key, (long)StoredValueKind.Integer, value, DBNull.Value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Run(SqliteStoreFile.UpsertSql, $"set key '{key}'", key, (long)StoredValueKind.String, DBNull.Value, value);
    }

    /// <summary>Deletes the entry, sound or not; false when there was none.</summary>
    public bool Delete(string key)
    {
        if (Find(key) is null)
            return false;
        Run(SqliteStoreFile.DeleteSql, $"delete key '{key}'", key);
        return true;
    }

    public void Dispose() => _connection.Dispose();

    private void Run(string sql, string action, string key, params object[] values)
    {
        ArgumentNullException.ThrowIfNull(key);
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        if (values.Length > 0)
        {
            command.Parameters.AddWithValue("$kind", values[0]);
            command.Parameters.AddWithValue("$int", values[1]);
            command.Parameters.AddWithValue("$text", values[2]);
        }
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new StoreUnavailableException(FilePath, $"Cannot {action} in the store file '{FilePath}': {e.Message}", e);
        }
    }
}
