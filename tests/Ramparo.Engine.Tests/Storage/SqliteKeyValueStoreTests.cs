/*
 * Tests what is particular to the SQLite store: durability across closing and killing, sole use of
 * the file, and refusal of damaged files. Most tests build a state on disk in a temporary folder,
 * open the store there and check either the values or the StoreUnavailableException. Refusal tests
 * for damage compare the files' bytes before and after, since a refused open must change nothing.
 * Crash states come from copying the files of a store that is still open, or from killing a child
 * process. The write-ahead log helpers compute byte offsets from SQLite's log layout and a fixed
 * page size.
 */
using Microsoft.Data.Sqlite;
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case starts with its
    /// own folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string StoreFile => _folder.File(DataFolder.StoreFileName);

    [Fact]
    public void A_store_reopened_after_closing_has_every_value()
    {
        // The block closes the store before the reopening below; an open store would refuse a
        // second one.
        using (var store = SqliteKeyValueStore.Open(StoreFile))
        {
            for (int i = 0; i < 200; i++)
                store.SetInt($"Counter{i}", i * 7);
            store.SetString("Record", "{\"a\":1}");
            store.SetInt("Deleted", 1);
            store.DeleteKey("Deleted");
        }

        using var reopened = SqliteKeyValueStore.Open(StoreFile);
        // The stored values run from 0 to 1393, so the default -1 can only mean a lost key.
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
        // A first process writes and ends normally, so the killed one works on a store that
        // already has a value to lose.
        using (var earlier = ToolsProcess.Start("store", "set", "--data", _folder.Path, "Name", "--string", "Ada"))
            Assert.Equal(0, (await earlier.ExitAsync()).ExitCode);

        using (var child = ToolsProcess.Start("store", "set", "--data", _folder.Path, "GeneralCoinsKey", "--int", "1234", "--hold"))
        {
            // The child prints SET once its write has returned. Killing it before that line
            // arrives could end it before the value was written.
            Assert.Equal("SET", await child.ReadLineAsync());
            // The store is still open, so the value is only in the write-ahead log, not folded into the file.
            Assert.True(File.Exists(StoreFile + "-wal"));
            await child.KillAsync();
        }

        // Taking the folder lock shows that the killed process no longer holds it. Opening the
        // store then recovers the value from the log left behind.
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
            // What a crash here would leave: the files as they are now.
            CopyStoreTo("midway");
        });
        // Copied while the store is still open, so the committed values must be on disk without
        // the help of a clean close.
        CopyStoreTo("after");

        using (var midway = SqliteKeyValueStore.Open(Path.Combine(_folder.Path, "midway", DataFolder.StoreFileName)))
        {
            // The midway copy has the value from before the transaction, 500, and no trace of the
            // new key, so neither change is visible without the commit.
            Assert.Equal(500, midway.GetInt("GeneralCoinsKey"));
            Assert.False(midway.HasKey("PlayerStuffKey"));
        }
        using var after = SqliteKeyValueStore.Open(Path.Combine(_folder.Path, "after", DataFolder.StoreFileName));
        Assert.Equal(100, after.GetInt("GeneralCoinsKey"));
        Assert.True(after.HasKey("PlayerStuffKey"));
    }

    /// <summary>
    /// Runs with and without a write after opening, since the file must be held from the moment of
    /// opening and not only from the first write.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_store_holds_its_file_alone(bool written)
    {
        // Makes the file a finished store first, so that the next open finds nothing to create and
        // the unwritten case really has no write.
        using (var earlier = SqliteKeyValueStore.Open(StoreFile))
            earlier.SetInt("GeneralCoinsKey", 103);
        using var store = SqliteKeyValueStore.Open(StoreFile);
        if (written)
            store.SetInt("GeneralCoinsKey", 104);

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Contains("another program has it open", refused.Message, StringComparison.Ordinal);
        // The refused attempt must not disturb the holder, which can still write and read.
        store.SetInt("GeneralCoinsKey", 105);
        Assert.Equal(105, store.GetInt("GeneralCoinsKey"));
    }

    [Fact]
    public async Task A_store_held_by_another_process_is_refused_even_without_the_folder_lock()
    {
        using var child = ToolsProcess.Start("store", "set", "--data", _folder.Path, "GeneralCoinsKey", "--int", "103", "--hold");
        Assert.Equal("SET", await child.ReadLineAsync());
        // With the lock file gone, the folder lock can be taken here although the child still
        // runs. What refuses the open below is then the hold on the store file itself.
        File.Delete(_folder.File(DataFolder.LockFileName));

        using (var folderLock = DataFolderLock.Acquire(DataFolder.Resolve(_folder.Path)))
        {
            var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));
            Assert.Contains("another program has it open", refused.Message, StringComparison.Ordinal);
        }

        // ExitAsync closes the child's input, which ends its hold. Once it has exited, the store
        // opens here and has its value.
        Assert.Equal(0, (await child.ExitAsync()).ExitCode);
        using var store = SqliteKeyValueStore.Open(StoreFile);
        Assert.Equal(103, store.GetInt("GeneralCoinsKey"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_is_not_a_store_is_refused_and_left_as_it_is(string name, string expectedReason)
    {
        Damage(name);
        // Read after the damage is done, so the comparison at the end shows only what the refused
        // open did.
        var before = File.ReadAllBytes(StoreFile);

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Equal(StoreFile, refused.Path);
        Assert.Contains($"'{StoreFile}'", refused.Message, StringComparison.Ordinal);
        // Passes the real message along, so a failing row shows the reason that was given instead.
        Assert.True(refused.Message.Contains(expectedReason, StringComparison.Ordinal), refused.Message);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
    }

    /// <summary>
    /// Pairs a damage name with a part of the expected message. Each name needs its case in Damage,
    /// which throws for a name it does not know.
    /// </summary>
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

    /// <summary>
    /// The log's path is known only at run time, so {wal} stands in the expected text and is
    /// replaced before comparing.
    /// </summary>
    [Theory]
    [InlineData("a frame in the middle changed", "write-ahead log '{wal}' is damaged at frame ")]
    [InlineData("its header changed", "write-ahead log '{wal}' is damaged (its header does not check out")]
    [InlineData("an empty store file beside it", "it is empty while its write-ahead log '{wal}' holds ")]
    [InlineData("no store file beside it", "it is missing while its write-ahead log '{wal}' holds ")]
    [InlineData("it is a folder", "its write-ahead log '{wal}' is a folder")]
    public void A_damaged_write_ahead_log_is_refused_and_every_file_left_as_it_is(string damage, string expectedReason)
    {
        var wal = StoreFile + "-wal";
        var frames = WriteCrashedStore();
        switch (damage)
        {
            case "a frame in the middle changed":
                // Lands in the frame's page data, past its 24-byte header. Whole frames follow the
                // changed one, which sets this apart from a torn end: with 12 frames it is frame
                // 6, at byte 32 + 6 * 4120 + 100 = 24852.
                FlipByte(wal, FrameOffset(frames / 2) + 100);
                break;
            case "its header changed":
                // Byte 17 lies in the log's 32-byte header, within the first 24 bytes that the
                // header's checksum covers.
                FlipByte(wal, 17);
                break;
            case "an empty store file beside it":
                File.WriteAllBytes(StoreFile, []);
                break;
            case "no store file beside it":
                File.Delete(StoreFile);
                break;
            case "it is a folder":
                // The log file has to go first, because a folder cannot be created under the name
                // of an existing file.
                File.Delete(wal);
                Directory.CreateDirectory(wal);
                break;
        }
        var before = Snapshot();

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Contains(expectedReason.Replace("{wal}", wal, StringComparison.Ordinal), refused.Message, StringComparison.Ordinal);
        Assert.Contains("It was left as it is.", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("changed")]
    public void A_torn_last_frame_is_a_crash_SQLite_recovers_from(string damage)
    {
        var wal = StoreFile + "-wal";
        var frames = WriteCrashedStore();
        if (damage == "cut short")
        {
            using var file = new FileStream(wal, FileMode.Open, FileAccess.Write);
            // A frame takes 4120 bytes, so cutting 1000 leaves the last one with 3120 and the
            // frames before it whole.
            file.SetLength(file.Length - 1000);
        }
        else
        {
            // The last frame keeps its length but no longer matches its checksum, as when a crash
            // interrupts the writing of its page.
            FlipByte(wal, FrameOffset(frames - 1) + 500);
        }

        using var store = SqliteKeyValueStore.Open(StoreFile);

        // The last set was torn, so it was never confirmed; every earlier one is there.
        Assert.Equal(47, store.GetInt("GeneralCoinsKey"));
        // Record9 is the last value set before the torn one, so finding it shows that recovery
        // dropped nothing earlier.
        Assert.Equal(new string('r', 40), store.GetString("Record9"));
    }

    [Fact]
    public void A_shared_memory_index_that_is_a_folder_is_refused()
    {
        using (var store = SqliteKeyValueStore.Open(StoreFile))
            store.SetInt("GeneralCoinsKey", 103);
        // The store is closed by now, which removes SQLite's own index file and leaves the name
        // free for a folder.
        Directory.CreateDirectory(StoreFile + "-shm");
        var before = Snapshot();

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Contains($"its shared-memory index '{StoreFile}-shm' is a folder", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [UnprivilegedFact]
    public void A_store_file_that_cannot_be_written_is_refused()
    {
        using (var store = SqliteKeyValueStore.Open(StoreFile))
            store.SetInt("GeneralCoinsKey", 103);
        // Windows and Unix need different calls to forbid writing. Reading stays allowed in both,
        // which Snapshot needs.
        if (OperatingSystem.IsWindows())
            File.SetAttributes(StoreFile, FileAttributes.ReadOnly);
        else
            File.SetUnixFileMode(StoreFile, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        var before = Snapshot();

        var refused = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile));

        Assert.Contains($"'{StoreFile}' cannot be written", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void An_empty_file_or_empty_database_becomes_a_store()
    {
        File.WriteAllBytes(StoreFile, []);
        using (var fromEmptyFile = SqliteKeyValueStore.Open(StoreFile))
            fromEmptyFile.SetInt("A", 1);

        var blank = _folder.File("blank.db");
        // Creating and dropping a table leaves a database with a valid header and no tables.
        // Without it SQLite would write nothing, and this would repeat the empty-file case.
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

        // Both a read and a write are tried, as each must notice the closed store by itself.
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("A"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("A", 1));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Puts the named damage at StoreFile. Cases that start with WriteStore spoil one thing in a
    /// real store, so the open gets past the earlier checks; the others write a file that was never
    /// a store.
    /// </summary>
    private void Damage(string name)
    {
        switch (name)
        {
            case "text":
                File.WriteAllText(StoreFile, "coins=12\nname=Ada\n");
                break;
            case "random bytes":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes on each run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StoreFile, bytes);
                break;
            case "cut-off header":
                // These 13 bytes are the start of SQLite's 16-byte signature, so the file ends
                // inside it.
                File.WriteAllText(StoreFile, "SQLite format");
                break;
            case "SQLite header over garbage":
                // The 16-byte signature and 4080 filler bytes make 4096, so the file looks like a
                // database until the rest of its header is read.
                File.WriteAllBytes(StoreFile, [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0xA5, 4080)]);
                break;
            case "another program's database":
                RawSql(StoreFile, "CREATE TABLE people (name TEXT); INSERT INTO people VALUES ('Ada');");
                break;
            case "another program's marked database":
                // The table has the store's own table name, so only the application id shows that
                // the database belongs to another program.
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
                    // Fills exactly from the second page to the end, so the file keeps its length
                    // and only its contents are wrong.
                    file.Write([.. Enumerable.Repeat((byte)0x5A, (int)file.Length - 4096)]);
                }
                break;
            case "integer out of range":
                WriteStore();
                RawSql(StoreFile, "PRAGMA ignore_check_constraints = ON; UPDATE entries SET int_value = 1099511627776 WHERE key = 'Coins';");
                break;
            case "value of no kind":
                WriteStore();
                // Coins was written as an integer, so clearing int_value leaves the row with no
                // value of either kind.
                RawSql(StoreFile, "PRAGMA ignore_check_constraints = ON; UPDATE entries SET int_value = NULL WHERE key = 'Coins';");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "No such damage.");
        }
    }

    /// <summary>
    /// The store file and its write-ahead log as a crash leaves them, made by the store's own
    /// writes: the coins set to 47, ten records, then the coins set to 103, each its own commit.
    /// Returns the number of frames in the log.
    /// </summary>
    private int WriteCrashedStore()
    {
        // The live store gets its own subfolder, so its files do not mix with the copies at
        // StoreFile and Snapshot does not see them.
        var live = _folder.File("live");
        var source = Path.Combine(live, DataFolder.StoreFileName);
        using (var store = SqliteKeyValueStore.Open(source))
        {
            store.SetInt("GeneralCoinsKey", 47);
            for (int i = 0; i < 10; i++)
                store.SetString($"Record{i}", new string('r', 40));
            store.SetInt("GeneralCoinsKey", 103);
            // Both copies are made before the store closes, because closing folds the log into the
            // file and removes it. Nothing is written between them, so they belong together.
            File.Copy(source, StoreFile);
            File.Copy(source + "-wal", StoreFile + "-wal");
        }
        // The log is a 32-byte header followed by frames of 24 header bytes and one page each. A
        // log of 49472 bytes gives (49472 - 32) / 4120 = 12 frames.
        var frames = (int)((new FileInfo(StoreFile + "-wal").Length - 32) / (24 + PageSize));
        // With at least 10 frames, the middle one has several after it, as the test of a changed
        // middle frame needs.
        Assert.True(frames >= 10, $"The log holds {frames} frames.");
        return frames;
    }

    /// <summary>
    /// Must match the page size of the store's files, or the frame count and the offsets below
    /// point to the wrong bytes.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>
    /// Copies the store file and the files SQLite keeps beside it under their own names, so the
    /// copied log is found with the copied store. File.Copy does not overwrite, so a target folder
    /// serves once.
    /// </summary>
    private void CopyStoreTo(string folder)
    {
        var target = Directory.CreateDirectory(Path.Combine(_folder.Path, folder)).FullName;
        foreach (var file in Directory.EnumerateFiles(_folder.Path, DataFolder.StoreFileName + "*"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
    }

    /// <summary>
    /// Frames count from 0: frame 0 starts at byte 32, just after the log's header, and frame 1 at
    /// 4152.
    /// </summary>
    private static long FrameOffset(int frame) => 32 + ((long)frame * (24 + PageSize));

    /// <summary>
    /// Changes one bit, so the byte surely differs. Reading moves the position on, hence it is set
    /// again before writing. The offset must lie inside the file.
    /// </summary>
    private static void FlipByte(string path, long offset)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = offset;
        var value = file.ReadByte();
        file.Position = offset;
        file.WriteByte((byte)(value ^ 0x40));
    }

    /// <summary>Every file and folder beside the store, with the files' bytes.</summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFileSystemEntries(_folder.Path, DataFolder.StoreFileName + "*")
            .ToDictionary(entry => entry, entry => Directory.Exists(entry) ? "folder" : Convert.ToHexString(File.ReadAllBytes(entry)));

    /// <summary>A real store with enough values to span several pages, closed again.</summary>
    private void WriteStore()
    {
        // Disposed on return, so the values are in the main file and the caller can open or
        // overwrite it.
        using var store = SqliteKeyValueStore.Open(StoreFile);
        store.SetInt("Coins", 50);
        for (int i = 0; i < 300; i++)
            store.SetString($"Record{i}", new string('r', 40));
    }

    private static void RawSql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled connection
        // would stay open and could get in the way of the store's sole use.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
