using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Ramparo.Engine.Storage;

/// <summary>
/// The store file's format and its checks. A file is accepted only when it is missing, empty, an
/// empty SQLite database, or a Ramparo store of a known format whose pages and values all read.
/// Every check before <see cref="Create"/> only reads, so a refused file is left exactly as it was.
/// </summary>
internal static class SqliteStoreFile
{
    /// <summary>"RAMP" in the SQLite header's application id, so the file says whose it is.</summary>
    public const int ApplicationId = 0x52414D50;

    /// <summary>The store format this build reads and writes, kept in the header's user version.</summary>
    public const int FormatVersion = 1;

    public const string TableName = "entries";

    public const string UpsertSql = $"""
        INSERT INTO {TableName} (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text)
        ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value
        """;

    public const string DeleteSql = $"DELETE FROM {TableName} WHERE key = $key";

    private static readonly byte[] SqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    private const string CreateSchemaSql = """
        CREATE TABLE entries (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (1, 2)),
            int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
            text_value TEXT,
            CHECK ((kind = 1 AND int_value IS NOT NULL AND text_value IS NULL)
                OR (kind = 2 AND int_value IS NULL AND text_value IS NOT NULL))
        ) STRICT, WITHOUT ROWID;
        """;

    /// <summary>
    /// Opens the store file at <paramref name="filePath"/> for this process alone, after every check,
    /// creating the file (and its folder) when it does not exist yet. With <paramref name="values"/>,
    /// every value is read into it and a value of no known shape refuses the file; without, the
    /// values are left to the caller (the tools' editor, which shows such values).
    /// </summary>
    /// <exception cref="StoreUnavailableException">The file is not a readable store, or cannot be opened.</exception>
    public static SqliteConnection Open(string filePath, MemoryKeyValueStore? values, out string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        path = Path.GetFullPath(filePath);
        CheckHeader(path);
        SqliteWalFile.Check(path);
        CheckWritable(path);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Another process that holds the file is refused at once, not waited for.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            connection.Open();
            // Until the file is accepted, closing must not fold the log into it.
            FoldLogOnClose(connection, fold: false);
            // The file is this connection's alone while it is open, whatever happens to the folder's lock.
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE;");
            var blank = IsBlank(connection, path);
            if (!blank)
            {
                // Values first, so a bad one is named by its key; then the pages nothing read.
                if (values is not null)
                    Load(connection, path, values);
                CheckIntegrity(connection, path, entriesToo: values is not null);
            }

            // The first write to the file, once it is known to be ours or blank.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            CheckCanWriteAndHold(connection, path);
            if (blank)
                Create(connection);
            FoldLogOnClose(connection, fold: true);
            return connection;
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw Refused(path, Describe(e), e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Refuses a file that does not begin with the SQLite header, before SQLite opens it. A
    /// missing or empty file passes: there is nothing in it to lose.
    /// </summary>
    public static void CheckHeader(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0)
            return;

        Span<byte> header = stackalloc byte[16];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(path, $"it cannot be read ({e.Message.TrimEnd('.')})", e);
        }
        if (read < header.Length || !header.SequenceEqual(SqliteHeader))
            throw Refused(path, $"it is not a SQLite database ({info.Length} bytes that do not start with the SQLite header)");
    }

    /// <summary>
    /// True when the open database holds no tables and no application id yet, so the store's
    /// schema may be created in it; false for a Ramparo store of this format; refuses anything else.
    /// </summary>
    public static bool IsBlank(SqliteConnection connection, string path)
    {
        var applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        var tables = TableNames(connection);

        if (applicationId == 0 && version == 0 && tables.Count == 0)
            return true;
        if (applicationId != ApplicationId)
        {
            var held = tables.Count == 0 ? "no tables" : "tables " + string.Join(", ", tables);
            throw Refused(path, $"it is a SQLite database of another program (application id {applicationId}, {held})");
        }
        if (version > FormatVersion)
            throw Refused(path, $"it was written by a newer Ramparo (store format {version}; this version reads format {FormatVersion})");
        if (version < FormatVersion)
            throw Refused(path, $"it is damaged: its store format is {version}, which no Ramparo writes");
        if (!tables.Contains(TableName))
            throw Refused(path, $"it is damaged: its table '{TableName}' is missing");
        return false;
    }

    /// <summary>
    /// Refuses a store file or folder that this user cannot write, and a shared-memory index that is
    /// not a file: SQLite would open such a store read-only without a word, and every later write
    /// would fail.
    /// </summary>
    public static void CheckWritable(string path)
    {
        var shm = path + "-shm";
        if (Directory.Exists(shm))
            throw Refused(path, $"its shared-memory index '{shm}' is a folder");
        if (Directory.Exists(path))
            throw Refused(path, "it is a folder");
        foreach (var file in new[] { path, SqliteWalFile.PathOf(path), shm })
        {
            if (!File.Exists(file))
                continue;
            try
            {
                using var opened = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw Refused(path, $"'{file}' cannot be written ({e.Message.TrimEnd('.')})", e);
            }
        }
    }

    /// <summary>
    /// Refuses an open store that SQLite took read-only, and one it cannot take the write lock of;
    /// otherwise takes that lock for as long as the connection is open (the connection is in
    /// exclusive locking mode). Writes nothing.
    /// </summary>
    public static void CheckCanWriteAndHold(SqliteConnection connection, string path)
    {
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw Refused(path, "it can only be read (check the permissions of the file and its folder)");
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE; COMMIT;";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Whether closing the last connection folds the write-ahead log into the file and deletes it.
    /// Off while the file is being checked, so a refused store keeps its log as it was.
    /// </summary>
    public static void FoldLogOnClose(SqliteConnection connection, bool fold)
    {
        const int NoCheckpointOnClose = 1006;
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, fold ? 0 : 1, out _);
    }

    /// <summary>
    /// Refuses a store whose pages or indexes do not check out. With <paramref name="entriesToo"/>
    /// false, entries that break the table's rules pass: the tools' editor shows and mends them.
    /// </summary>
    public static void CheckIntegrity(SqliteConnection connection, string path, bool entriesToo = true)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(100)";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var check = reader.GetString(0);
            if (check == "ok" || (!entriesToo && (check.StartsWith("CHECK constraint failed", StringComparison.Ordinal) || check.StartsWith("NULL value in", StringComparison.Ordinal))))
                continue;
            throw Refused(path, $"it is damaged: {check}");
        }
    }

    /// <summary>Writes the store's schema and marks the file as a Ramparo store, in one transaction.</summary>
    public static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = CreateSchemaSql
            + $"PRAGMA application_id = {ApplicationId};"
            + $"PRAGMA user_version = {FormatVersion};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Reads every value into <paramref name="values"/>; a value of no known shape refuses the file, naming its key.</summary>
    public static void Load(SqliteConnection connection, string path, MemoryKeyValueStore values)
    {
        foreach (var entry in ReadEntries(connection))
        {
            if (entry.Fault is not null)
                throw Refused(path, $"it is damaged: {entry.Fault}");
            values.Load(entry.Key, entry.Kind == StoredValueKind.Integer ? StoredValue.Of((int)entry.Integer!.Value) : StoredValue.Of(entry.Text!));
        }
    }

    /// <summary>Every entry as the file holds it, by key; an entry of no known shape says what is wrong with it.</summary>
    public static List<StoreEntry> ReadEntries(SqliteConnection connection, string? key = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, int_value, text_value FROM {TableName}" + (key is null ? " ORDER BY key" : " WHERE key = $key");
        if (key is not null)
            command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        var entries = new List<StoreEntry>();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? 0 : reader.GetInt64(1);
            long? number = reader.IsDBNull(2) ? null : reader.GetInt64(2);
            string? text = reader.IsDBNull(3) ? null : reader.GetString(3);
            if (kind == (long)StoredValueKind.Integer && number is { } value && text is null)
            {
                entries.Add(value is < int.MinValue or > int.MaxValue
                    ? new StoreEntry(name, null, value, null, $"the integer under key '{name}' ({value}) is out of range")
                    : new StoreEntry(name, StoredValueKind.Integer, value, null, null));
            }
            else if (kind == (long)StoredValueKind.String && number is null && text is not null)
            {
                entries.Add(new StoreEntry(name, StoredValueKind.String, null, text, null));
            }
            else
            {
                entries.Add(new StoreEntry(name, null, number, text, $"the value under key '{name}' is neither an integer nor a string"));
            }
        }
        return entries;
    }

    public static StoreUnavailableException Refused(string path, string reason, Exception? inner = null) =>
        new(path, $"The store file '{path}' cannot be used: {reason}. It was left as it is.", inner);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Describe(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: 26 } => "it is not a SQLite database",
        SqliteException { SqliteErrorCode: 11 } => $"it is damaged ({e.Message.TrimEnd('.')})",
        SqliteException { SqliteErrorCode: 5 or 6 } => "another program has it open (another Ramparo, or the tools)",
        _ => $"it cannot be opened ({e.Message.TrimEnd('.')})",
    };

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static List<string> TableNames(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }
}
