/*
 * Runs the store command against a real SQLite file in a temporary folder and checks the result by
 * reopening that file through the engine's own store class. Tests usually seed the file with
 * WriteStore, may corrupt it with RawSql, then call Run, which returns the exit code and both
 * output streams. The helpers close their connections before returning, so each step sees what the
 * previous one left on disk.
 */
using Microsoft.Data.Sqlite;
using Ramparo.Engine.Storage;

namespace Ramparo.Tools.Tests.Store;

/// <summary>The store verb on a real store file: listing, mending a store the game refuses, and refusing a kind the game does not keep.</summary>
public sealed class StoreCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ramparo-store-").FullName;

    private string StoreFile => Path.Combine(_folder, DataFolder.StoreFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each case breaks only the GeneralCoinsKey row: 1099511627776 is 2^40, which fits SQLite's
    /// 64-bit integer but not an int; kind 7 is neither known kind; and adding a text to the
    /// integer row fills both value columns. In the last two the integer 103 survives, so the
    /// listing still shows it.
    /// </summary>
    [Theory]
    [InlineData("an integer outside 32 bits", "UPDATE entries SET int_value = 1099511627776 WHERE key = 'GeneralCoinsKey'",
        "GeneralCoinsKey\tdamaged: the integer under key 'GeneralCoinsKey' (1099511627776) is out of range (it holds the integer 1099511627776)")]
    [InlineData("a value of no kind", "UPDATE entries SET kind = 7 WHERE key = 'GeneralCoinsKey'",
        "GeneralCoinsKey\tdamaged: the value under key 'GeneralCoinsKey' is neither an integer nor a string (it holds the integer 103)")]
    [InlineData("a value that is both", "UPDATE entries SET text_value = 'x' WHERE key = 'GeneralCoinsKey'",
        "GeneralCoinsKey\tdamaged: the value under key 'GeneralCoinsKey' is neither an integer nor a string (it holds the integer 103)")]
    public void A_store_the_game_refuses_for_one_entry_is_listed_and_mended_by_set_or_delete(string damage, string sql, string listed)
    {
        // The damage text only labels the case in the test name; the discard counts as a use of
        // the parameter.
        _ = damage;
        WriteStore();
        RawSql(sql);
        // Proves that the SQL really made the store unopenable, without which the later steps
        // would show nothing about mending.
        Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(StoreFile).Dispose());

        var (code, output, listError) = Run("list");
        Assert.True(code == 0, listError);
        Assert.Equal(
            [listed, "HardCurrencyKey\tint 12", "PlayerStuffKey\tstring \"{\\\"List\\\":[],\\\"anyStuffWasGet\\\":true}\""],
            output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var (getCode, _, getError) = Run("get", "GeneralCoinsKey");
        Assert.Equal(1, getCode);
        Assert.Contains("the entry is damaged", getError, StringComparison.Ordinal);

        Assert.Equal(0, Run("set", "GeneralCoinsKey", "--int", "103").Code);
        using (var mended = SqliteKeyValueStore.Open(StoreFile))
        {
            Assert.Equal(103, mended.GetInt("GeneralCoinsKey"));
            Assert.Equal(12, mended.GetInt("HardCurrencyKey"));
        }

        // The row exists again after the set, so the same UPDATE damages it a second time and
        // delete is tried on a refused store too.
        RawSql(sql);
        Assert.Equal(0, Run("delete", "GeneralCoinsKey").Code);
        using var deleted = SqliteKeyValueStore.Open(StoreFile);
        Assert.False(deleted.HasKey("GeneralCoinsKey"));
        Assert.Equal(12, deleted.GetInt("HardCurrencyKey"));
    }

    [Theory]
    [InlineData("GeneralCoinsKey", "--string", "12100000", "the game keeps an integer under \"GeneralCoinsKey\", and would keep a text there aside as damaged; give --int.")]
    [InlineData("WeaponLevelingDataKeySaw", "--string", "2", "the game keeps an integer under \"WeaponLevelingDataKeySaw\"")]
    [InlineData("PlayerStuffKey", "--int", "5", "the game keeps a text under \"PlayerStuffKey\", and would keep an integer there aside as damaged; give --string.")]
    public void A_kind_that_contradicts_a_key_the_game_knows_is_refused_and_nothing_written(string key, string option, string value, string message)
    {
        WriteStore();

        var (code, _, error) = Run("set", key, option, value);

        Assert.Equal(1, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        using var store = SqliteKeyValueStore.Open(StoreFile);
        // Only GeneralCoinsKey was seeded as an integer, so it must still read 103; the other two
        // keys must give the fallback -1, as one was never written and the other holds a text.
        Assert.Equal(key == "GeneralCoinsKey" ? 103 : -1, store.GetInt(key, -1));
    }

    [Fact]
    public void Keys_the_game_does_not_know_take_either_kind()
    {
        // No WriteStore here: the first set has to work in an empty folder. The suffix makes this
        // a different key from GeneralCoinsKey, so a text is accepted.
        Assert.Equal(0, Run("set", "GeneralCoinsKey.damaged", "--string", "12100000").Code);
        Assert.Equal(0, Run("set", "Notes", "--int", "1").Code);

        Assert.Equal("string 12100000", Run("get", "GeneralCoinsKey.damaged").Output.Trim());
        Assert.Equal("int 1", Run("get", "Notes").Output.Trim());
    }

    private (int Code, string Output, string Error) Run(params string[] args)
    {
        // The fixed newline lets the list test split on \n without a stray \r on Windows.
        using var output = new StringWriter { NewLine = "\n" };
        using var error = new StringWriter();
        var code = StoreCommand.Run([.. args, "--data", _folder], output, error, TextReader.Null);
        return (code, output.ToString(), error.ToString());
    }

    private void WriteStore()
    {
        using var store = SqliteKeyValueStore.Open(StoreFile);
        store.SetInt("GeneralCoinsKey", 103);
        store.SetInt("HardCurrencyKey", 12);
        store.SetString("PlayerStuffKey", """{"List":[],"anyStuffWasGet":true}""");
    }

    private void RawSql(string sql)
    {
        // Without pooling, disposing the connection releases the file, so the store can be
        // reopened and the folder deleted.
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA ignore_check_constraints = ON; " + sql;
        command.ExecuteNonQuery();
    }
}
