using Microsoft.Data.Sqlite;
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string StoreFile => _folder.File(DataFolder.StoreFileName);

    [Fact]
    public void A_store_reopened_after_closing_has_every_value()
    {
        using (var store = SqliteKeyValueStore.Open(StoreFile))
        {
            for (int i = 0; i < 200; i++)
                store.SetInt($"Counter{i}", i * 7);
            store.SetString("Record", "{\"a\":1}");
            store.SetInt("Deleted", 1);
            store.DeleteKey("Deleted");
        }

        using var reopened = SqliteKeyValueStore.Open(StoreFile);
        for (int i = 0; i < 200; i++)
            Assert.Equal(i * 7, reopened.GetInt($"Counter{i}", -1));
        Assert.Equal("{\"a\":1}", reopened.GetString("Record"));
        Assert.False(reopened.HasKey("Deleted"));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var nested = Path.Combine(_folder.Path, "a", "b", DataFolder.StoreFileName);

        using (var store = SqliteKeyValueStore.Open(nested))
            store.SetInt("Level", 3);

        using var reopened = SqliteKeyValueStore.Open(nested);
        Assert.Equal(3, reopened.GetInt("Level"));
    }

    [Fact]
    public async Task A_value_set_just_before_the_process_is_killed_is_kept()
    {
        using (var earlier = ToolsProcess.Start("store", "set", "--data", _folder.Path, "Name", "--string", "Ada"))
            Assert.Equal(0, (await earlier.ExitAsync()).ExitCode);

        using (var child = ToolsProcess.Start("store", "set", "--data", _folder.Path, "GeneralCoinsKey", "--int", "1234", "--hold"))
        {
            Assert.Equal("SET", await child.ReadLineAsync());
            // The store is still open, so the value is only in the write-ahead log, not folded into the file.
            Assert.True(File.Exists(StoreFile + "-wal"));
            await child.KillAsync();
        }

        using var folderLock = DataFolderLock.Acquire(DataFolder.Resolve(_folder.Path));
        using var store = SqliteKeyValueStore.Open(StoreFile);
        Assert.Equal(1234, store.GetInt("GeneralCoinsKey"));
        Assert.Equal("Ada", store.GetString("Name"));
    }

    [Fact]
    public void A_transaction_is_in_the_file_only_once_it_returns()
    {
        using var store = SqliteKeyValueStore.Open(StoreFile);
        store.SetInt("GeneralCoinsKey", 500);

        store.InTransaction(() =>
        {
            store.SetInt("GeneralCoinsKey", 100);
            store.SetString("PlayerStuffKey", "{\"List\":[]}");
            // What a crash here would leave: the file as it was before the transaction.
            using var midway = SqliteKeyValueStore.Open(StoreFile);
            Assert.Equal(500, midway.GetInt("GeneralCoinsKey"));
            Assert.False(midway.HasKey("PlayerStuffKey"));
        });

        using var after = SqliteKeyValueStore.Open(StoreFile);
        Assert.Equal(100, after.GetInt("GeneralCoinsKey"));
        Assert.True(after.HasKey("PlayerStuffKey"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_is_not_a_store_is_refused_and_left_as_it_is(string name, string expectedReason)
    {
        Damage(name);
        var before = File.ReadAllBytes(StoreFile);

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Equal(StoreFile, refused.Path);
        Assert.Contains($"'{StoreFile}'", refused.Message, StringComparison.Ordinal);
        Assert.True(refused.Message.Contains(expectedReason, StringComparison.Ordinal), refused.Message);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
    }

    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "text", "it is not a SQLite database" },
        { "random bytes", "it is not a SQLite database" },
        { "cut-off header", "it is not a SQLite database" },
        { "SQLite header over garbage", "cannot be used: it" },
        { "another program's database", "it is a SQLite database of another program (application id 0, tables people)" },
        { "another program's marked database", "application id 1234" },
        { "newer store format", "written by a newer Ramparo (store format 2" },
        { "store table missing", "its table 'entries' is missing" },
        { "overwritten pages", "it is damaged" },
        { "integer out of range", "the integer under key 'Coins' (1099511627776) is out of range" },
        { "value of no kind", "the value under key 'Coins' is neither an integer nor a string" },
    };

    [Fact]
    public void An_empty_file_or_empty_database_becomes_a_store()
    {
        File.WriteAllBytes(StoreFile, []);
        using (var fromEmptyFile = SqliteKeyValueStore.Open(StoreFile))
            fromEmptyFile.SetInt("A", 1);

        var blank = _folder.File("blank.db");
        RawSql(blank, "CREATE TABLE t (x); DROP TABLE t;");
        Assert.True(new FileInfo(blank).Length > 0);
        using (var fromBlankDatabase = SqliteKeyValueStore.Open(blank))
            fromBlankDatabase.SetInt("B", 2);

        using var first = SqliteKeyValueStore.Open(StoreFile);
        using var second = SqliteKeyValueStore.Open(blank);
        Assert.Equal(1, first.GetInt("A"));
        Assert.Equal(2, second.GetInt("B"));
    }

    [Fact]
    public void A_closed_store_refuses_use()
    {
        var store = SqliteKeyValueStore.Open(StoreFile);
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.GetInt("A"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("A", 1));
    }

    public void Dispose() => _folder.Dispose();

    private void Damage(string name)
    {
        switch (name)
        {
            case "text":
                File.WriteAllText(StoreFile, "coins=12\nname=Ada\n");
                break;
            case "random bytes":
                var bytes = new byte[4096];
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StoreFile, bytes);
                break;
            case "cut-off header":
                File.WriteAllText(StoreFile, "SQLite format");
                break;
            case "SQLite header over garbage":
                File.WriteAllBytes(StoreFile, [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0xA5, 4080)]);
                break;
            case "another program's database":
                RawSql(StoreFile, "CREATE TABLE people (name TEXT); INSERT INTO people VALUES ('Ada');");
                break;
            case "another program's marked database":
                RawSql(StoreFile, "PRAGMA application_id = 1234; CREATE TABLE entries (key TEXT);");
                break;
            case "newer store format":
                WriteStore();
                RawSql(StoreFile, "PRAGMA user_version = 2;");
                break;
            case "store table missing":
                WriteStore();
                RawSql(StoreFile, "DROP TABLE entries;");
                break;
            case "overwritten pages":
                WriteStore();
                using (var file = new FileStream(StoreFile, FileMode.Open, FileAccess.Write))
                {
                    // Keep the header page; scribble over the pages of the table.
                    file.Position = 4096;
                    file.Write([.. Enumerable.Repeat((byte)0x5A, (int)file.Length - 4096)]);
                }
                break;
            case "integer out of range":
                WriteStore();
                RawSql(StoreFile, "PRAGMA ignore_check_constraints = ON; UPDATE entries SET int_value = 1099511627776 WHERE key = 'Coins';");
                break;
            case "value of no kind":
                WriteStore();
                RawSql(StoreFile, "PRAGMA ignore_check_constraints = ON; UPDATE entries SET int_value = NULL WHERE key = 'Coins';");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "No such damage.");
        }
    }

    /// <summary>A real store with enough values to span several pages, closed again.</summary>
    private void WriteStore()
    {
        using var store = SqliteKeyValueStore.Open(StoreFile);
        store.SetInt("Coins", 50);
        for (int i = 0; i < 300; i++)
            store.SetString($"Record{i}", new string('r', 40));
    }

    private static void RawSql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
