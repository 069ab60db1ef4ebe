/*
 * Checks how a record travels between memory and the key-value store as JSON, and what becomes of
 * a stored value that cannot be used. Opening a DataStorage reads the key into SerializableData;
 * UpdatePrefs writes that object back, while Get parses the stored text again. An unusable value
 * is copied under a ".damaged" key and reported on the console, and the default record takes its
 * place in memory. The original key keeps its value until the owner writes.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Tests.Data;

public sealed class DataStorageTests
{
    private const string Key = "TestRecordKey";

    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    public enum Kind
    {
        First = 0,
        Second = 1,
        Third = 2,
    }

    public sealed class Entry
    {
        public int value;
    }

    public sealed class Record
    {
        public int number;
        public Kind kind;
        public bool flag;
        public float ratio;
        public string? name;
        public List<Entry>? items;
        /// <summary>
        /// A stored text without this field must leave 7 here, not 0, which shows that the
        /// initialisers ran before the stored fields were applied.
        /// </summary>
        public int fromConstructor = 7;
        /// <summary>
        /// Starts as an empty list, so reading has to fill an existing list; items starts as null
        /// and covers the other case.
        /// </summary>
        public List<int> made = [];

        [Newtonsoft.Json.JsonIgnore]
        public int notStored;
    }

    private DataStorage<Record> Open() => new(new Record(), Key, _store, _console);

    [Fact]
    public void Writes_public_fields_in_declaration_order_compact_with_enums_as_integers()
    {
        var storage = Open();
        var data = storage.SerializableData;
        data.number = 3;
        data.kind = Kind.Third;
        data.flag = true;
        data.ratio = 0.5f;
        data.name = "tower";
        data.made.Add(4);
        data.notStored = 9;

        storage.UpdatePrefs();

        // A null list is written out as null instead of being dropped, and the 9 in notStored is
        // missing because of its JsonIgnore attribute.
        Assert.Equal(
            """{"number":3,"kind":2,"flag":true,"ratio":0.5,"name":"tower","items":null,"fromConstructor":7,"made":[4]}""",
            _store.GetString(Key));
    }

    [Fact]
    public void A_record_never_stored_is_the_default_and_stays_out_of_the_store()
    {
        var fallback = new Record { number = 5 };

        var storage = new DataStorage<Record>(fallback, Key, _store, _console);

        Assert.Same(fallback, storage.SerializableData);
        Assert.False(_store.HasKey(Key));
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Reading_keeps_constructor_values_for_absent_fields_ignores_unknown_names_and_fills_made_lists()
    {
        _store.SetString(Key, """{"number":12,"kind":1,"extra":"ignored","made":[1,2],"items":[{"value":3}]}""");

        var data = Open().SerializableData;

        Assert.Equal(12, data.number);
        Assert.Equal(Kind.Second, data.kind);
        Assert.Equal(7, data.fromConstructor);
        Assert.Equal([1, 2], data.made);
        Assert.Equal(3, Assert.Single(data.items!).value);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Get_reads_a_new_record_from_the_stored_text_on_every_call()
    {
        _store.SetString(Key, """{"number":1}""");
        var storage = Open();

        _store.SetString(Key, """{"number":2}""");

        // SerializableData still shows the text found at opening, so a later change in the store
        // is seen only through Get.
        Assert.Equal(1, storage.SerializableData.number);
        Assert.Equal(2, storage.Get().number);
        Assert.NotSame(storage.Get(), storage.Get());
    }

    /// <summary>
    /// The cases are an object cut off early, a value of the wrong type, a second object after the
    /// first, the JSON literal null and an empty text. faultWords is a fragment matched without
    /// regard to case, so the message around it can be reworded.
    /// </summary>
    [Theory]
    [InlineData("""{"number":1""", "Unexpected end")]
    [InlineData("""{"number":"many"}""", "number")]
    [InlineData("""{"number":1}{"number":2}""", "content")]
    [InlineData("null", "no record")]
    [InlineData("", "empty")]
    public void Damaged_text_is_kept_beside_the_key_named_in_the_log_and_the_default_is_used(string text, string faultWords)
    {
        _store.SetString(Key, text);
        var fallback = new Record();

        var storage = new DataStorage<Record>(fallback, Key, _store, _console);

        Assert.Same(fallback, storage.SerializableData);
        Assert.Equal(text, _store.GetString(Key + ".damaged"));
        Assert.Equal(text, _store.GetString(Key));
        var line = Assert.Single(_console.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Contains($"\"{Key}\"", line);
        Assert.Contains(faultWords, line, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void An_integer_under_the_key_is_kept_aside_as_the_integer()
    {
        _store.SetInt(Key, 42);

        var storage = Open();

        Assert.Equal(0, storage.SerializableData.number);
        // The fallback of -1 tells a missing copy apart from a stored one, and reading with GetInt
        // shows the copy kept its integer type.
        Assert.Equal(42, _store.GetInt(Key + ".damaged", -1));
        Assert.Contains("it holds the integer 42, not a record's text", Assert.Single(_console.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"number":-3}""", "number -3 is negative")]
    [InlineData("""{"kind":7}""", "kind 7 is not a kind")]
    public void A_record_its_owner_finds_no_sense_in_is_kept_aside_like_damaged_text(string text, string fault)
    {
        _store.SetString(Key, text);

        // The check returns null to accept a record, or the fault as words that go into the log
        // line. Kind 7 needs it because an undefined enum number is read without an error.
        var storage = new DataStorage<Record>(new Record(), Key, _store, _console, static record =>
            record.number < 0 ? $"number {record.number} is negative"
            : !Enum.IsDefined(record.kind) ? $"kind {(int)record.kind} is not a kind"
            : null);

        Assert.Equal(0, storage.SerializableData.number);
        Assert.Equal(text, _store.GetString(Key + ".damaged"));
        Assert.Equal(
            $"error: Stored record \"{Key}\" is damaged: {fault}. Its value is kept under \"{Key}.damaged\"; the default record is used.",
            Assert.Single(_console.Lines));
    }

    [Fact]
    public void An_earlier_damaged_copy_of_another_value_is_kept_and_the_same_damage_is_not_copied_twice()
    {
        _store.SetString(Key + ".damaged", "{older");
        _store.SetString(Key, "{newer");

        // The first opening finds ".damaged" taken by another value and copies to ".damaged.2".
        // The second finds its own text already there and reuses it, so ".damaged.3" is never made
        // and both log lines name the same key.
        Open();
        Open();

        Assert.Equal("{older", _store.GetString(Key + ".damaged"));
        Assert.Equal("{newer", _store.GetString(Key + ".damaged.2"));
        Assert.False(_store.HasKey(Key + ".damaged.3"));
        Assert.All(_console.Lines, line => Assert.Contains($"kept under \"{Key}.damaged.2\"", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_record_is_replaced_only_by_the_owners_next_write()
    {
        _store.SetString(Key, "{broken");
        var storage = Open();
        storage.SerializableData.number = 4;

        storage.UpdatePrefs();

        // Opening the storage again makes the 4 come from the stored text and not from the object
        // changed above.
        Assert.Equal(4, Open().SerializableData.number);
        Assert.Equal("{broken", _store.GetString(Key + ".damaged"));
    }
}
