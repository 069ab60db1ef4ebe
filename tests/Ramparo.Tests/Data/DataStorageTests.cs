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
        public int fromConstructor = 7;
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

        Assert.Equal(1, storage.SerializableData.number);
        Assert.Equal(2, storage.Get().number);
        Assert.NotSame(storage.Get(), storage.Get());
    }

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
    public void A_damaged_record_is_replaced_only_by_the_owners_next_write()
    {
        _store.SetString(Key, "{broken");
        var storage = Open();
        storage.SerializableData.number = 4;

        storage.UpdatePrefs();

        Assert.Equal(4, Open().SerializableData.number);
        Assert.Equal("{broken", _store.GetString(Key + ".damaged"));
    }
}
