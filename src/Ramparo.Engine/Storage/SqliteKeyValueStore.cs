using Microsoft.Data.Sqlite;

namespace Ramparo.Engine.Storage;

/// <summary>
/// The player's store in one SQLite file. Every set and delete is its own committed transaction,
/// written ahead with full synchronisation, so it survives a crash or power cut once it returns;
/// the changes of <see cref="InTransaction"/> are committed together when it returns.
/// Reads come from an in-memory image loaded at open: the store expects to own its file, which
/// the data folder's lock guarantees between processes (<see cref="DataFolderLock"/>).
/// </summary>
/// <remarks>
/// A file that is not a readable store is refused with <see cref="StoreUnavailableException"/>
/// and never written, replaced or deleted. A write the disk refuses throws the same exception
/// and leaves the value as it was. Use from one thread (the main loop).
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly MemoryKeyValueStore _values;
    private readonly SqliteCommand _set;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private SqliteTransaction? _transaction;
    private bool _disposed;

    private SqliteKeyValueStore(string filePath, SqliteConnection connection, MemoryKeyValueStore values)
    {
        FilePath = filePath;
        _connection = connection;
        _values = values;
        _set = Command(SqliteStoreFile.UpsertSql, "$key", "$kind", "$int", "$text");
        _delete = Command(SqliteStoreFile.DeleteSql, "$key");
        _deleteAll = Command($"DELETE FROM {SqliteStoreFile.TableName}");
    }

    /// <summary>The store file's full path.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store in <paramref name="filePath"/>, creating the file (and its folder) when it
    /// does not exist yet.
    /// </summary>
    /// <exception cref="StoreUnavailableException">The file is not a readable store, or cannot be opened.</exception>
    public static SqliteKeyValueStore Open(string filePath)
    {
        var values = new MemoryKeyValueStore();
        var connection = SqliteStoreFile.Open(filePath, values, out var path);
        return new SqliteKeyValueStore(path, connection, values);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Upsert(key, StoredValueKind.Integer, value, DBNull.Value);
        _values.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Upsert(key, StoredValueKind.String, DBNull.Value, value);
        _values.SetString(key, value);
    }

    public bool HasKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.HasKey(key);
    }

    public StoredValueKind? KindOf(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.KindOf(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _delete.Parameters[0].Value = key;
        Commit(_delete, key);
        _values.DeleteKey(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Commit(_deleteAll, key: null);
        _values.DeleteAll();
    }

    public void InTransaction(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_transaction is not null)
        {
            _values.InTransaction(changes);
            return;
        }

        _transaction = Begin();
        _values.Begin();
        var kept = false;
        try
        {
            changes();
            CommitTransaction();
            kept = true;
        }
        finally
        {
            if (!kept)
                RollBack();
            _values.End(kept);
            EndTransaction();
        }
    }

    /// <summary>Closes the file; the write-ahead log is folded into it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _set.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private SqliteTransaction Begin()
    {
        try
        {
            var transaction = _connection.BeginTransaction();
            _set.Transaction = transaction;
            _delete.Transaction = transaction;
            _deleteAll.Transaction = transaction;
            return transaction;
        }
        catch (SqliteException e)
        {
            throw new StoreUnavailableException(FilePath, $"Cannot begin a change of the store file '{FilePath}': {e.Message}", e);
        }
    }

    private void CommitTransaction()
    {
        try
        {
            _transaction!.Commit();
        }
        catch (SqliteException e)
        {
            throw new StoreUnavailableException(FilePath, $"Cannot commit a change of several keys to the store file '{FilePath}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Undoes the open transaction while its fault is on its way to the caller. A rollback that
    /// fails as well (the disk gone) leaves nothing to do: SQLite drops an uncommitted transaction
    /// when the file is next opened.
    /// </summary>
    private void RollBack()
    {
        try
        {
            _transaction!.Rollback();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // The fault that led here is the one the caller needs to see.
        }
    }

    private void EndTransaction()
    {
        _transaction?.Dispose();
        _transaction = null;
        _set.Transaction = null;
        _delete.Transaction = null;
        _deleteAll.Transaction = null;
    }

    private void Upsert(string key, StoredValueKind kind, object intValue, object textValue)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _set.Parameters[0].Value = key;
        _set.Parameters[1].Value = (long)kind;
        _set.Parameters[2].Value = intValue;
        _set.Parameters[3].Value = textValue;
        Commit(_set, key);
    }

    /// <summary>Runs one write as its own transaction; it is on disk when this returns.</summary>
    private void Commit(SqliteCommand command, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            var action = command == _set ? $"set key '{key}'" : command == _delete ? $"delete key '{key}'" : "delete all keys";
            throw new StoreUnavailableException(FilePath, $"Cannot {action} in the store file '{FilePath}': {e.Message}", e);
        }
    }

    private SqliteCommand Command(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
