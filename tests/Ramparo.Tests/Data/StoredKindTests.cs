/*
 * Checks how StoredKeyKinds finds values whose stored type does not fit their key and moves them
 * out of the way. KindOf maps a key to integer, text or null for an unknown key, and
 * KeepWrongKindsAside uses such kinds to rename a misfit to the key plus ".damaged" and log it.
 * Each test fills a fresh in-memory store, runs the pass and then looks at the keys and the logged
 * lines. The last tests pin the table of kinds itself, using reflection to notice a new key that
 * was given no kind.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Tests.Data;

/// <summary>Values of the wrong kind under the keys the game knows are kept aside with their real value before anything reads them.</summary>
public sealed class StoredKindTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    [Theory]
    [InlineData("GeneralCoinsKey", "12100000", null, "an integer", "the text \"12100000\"")]
    [InlineData("HardCurrencyKey", "", null, "an integer", "the text \"\"")]
    [InlineData("WeaponLevelingDataKeySaw", "3", null, "an integer", "the text \"3\"")]
    [InlineData("InventorySlotLevelNumTopClothes", "x", null, "an integer", "the text \"x\"")]
    [InlineData("PlayerStuffKey", null, 5, "a text", "the integer 5")]
    [InlineData("BlocksDataKey", null, -1, "a text", "the integer -1")]
    public void A_value_of_the_wrong_kind_is_kept_aside_with_its_real_value_and_logged(string key, string? text, int? number, string kind, string held)
    {
        // Exactly one of text and number is set in each row. The null check, not an emptiness
        // check, picks the branch, so the row with "" really stores an empty text.
        if (text is not null)
            _store.SetString(key, text);
        else
            _store.SetInt(key, number!.Value);

        StoredKeyKinds.KeepWrongKindsAside(_store, _console);

        Assert.False(_store.HasKey(key));
        // The fallbacks "absent" and 12345 match no row, so a kept value that is missing cannot
        // pass for one that was kept, not even for the empty text.
        if (text is not null)
            Assert.Equal(text, _store.GetString(key + ".damaged", "absent"));
        else
            Assert.Equal(number, _store.GetInt(key + ".damaged", 12345));
        Assert.Equal(
            $"error: Stored value \"{key}\" is damaged: it should be {kind} but holds {held}. It is kept under \"{key}.damaged\"; the game goes on as if it were not stored.",
            Assert.Single(_console.Lines));
    }

    [Fact]
    public void The_next_change_of_the_key_leaves_the_kept_value_and_a_second_damage_keeps_both()
    {
        _store.SetString("GeneralCoinsKey", "12100000");
        StoredKeyKinds.KeepWrongKindsAside(_store, _console);

        // The first pass removed the key, so the game can store a proper integer under it again.
        // Overwriting that with "999" makes a second damage while "GeneralCoinsKey.damaged" is
        // still taken.
        _store.SetInt("GeneralCoinsKey", 55);
        _store.SetString("GeneralCoinsKey", "999");
        StoredKeyKinds.KeepWrongKindsAside(_store, _console);
        // The pass before this one already moved "999" to ".damaged.2", so running again finds
        // nothing: no ".damaged.3" appears and the log stays at two lines.
        StoredKeyKinds.KeepWrongKindsAside(_store, _console);

        Assert.Equal("12100000", _store.GetString("GeneralCoinsKey.damaged"));
        Assert.Equal("999", _store.GetString("GeneralCoinsKey.damaged.2"));
        Assert.False(_store.HasKey("GeneralCoinsKey.damaged.3"));
        Assert.Equal(2, _console.Lines.Count);
    }

    [Fact]
    public void Values_of_the_right_kind_and_keys_the_game_does_not_know_are_left_alone()
    {
        _store.SetInt("GeneralCoinsKey", 103);
        _store.SetString("PlayerStuffKey", "{}");
        _store.SetString("SomethingElse", "x");
        // This key is matched by its beginning, with a varying ending such as "7" or "level_1".
        _store.SetInt("CurrencySequenceRewardIndexation_7", 2);

        StoredKeyKinds.KeepWrongKindsAside(_store, _console);

        Assert.Equal(103, _store.GetInt("GeneralCoinsKey"));
        Assert.Equal("{}", _store.GetString("PlayerStuffKey"));
        Assert.Equal("x", _store.GetString("SomethingElse"));
        Assert.Equal(2, _store.GetInt("CurrencySequenceRewardIndexation_7"));
        Assert.Empty(_console.Lines);
    }

    /// <summary>
    /// The rows ending in ".damaged" must have no kind, even where the beginning matches a known
    /// prefix. Otherwise a later pass would treat a kept copy as a misfit and move it again.
    /// </summary>
    [Theory]
    [InlineData("GeneralCoinsKey", StoredValueKind.Integer)]
    [InlineData("BossKey", StoredValueKind.Integer)]
    [InlineData("InventoryDesignsCurrencyKeyWeapon", StoredValueKind.Integer)]
    [InlineData("WeaponOpenedLevelIndexKeyMachineGun", StoredValueKind.Integer)]
    [InlineData("CurrencySequenceRewardIndexation_level_1", StoredValueKind.Integer)]
    [InlineData("Sound", StoredValueKind.Integer)]
    [InlineData("XPDataKey", StoredValueKind.String)]
    [InlineData("CurrentQuestsDayKey", StoredValueKind.String)]
    [InlineData("GeneralCoinsKey.damaged", null)]
    [InlineData("CurrencySequenceRewardIndexation_7.damaged", null)]
    [InlineData("Unknown", null)]
    public void Known_keys_have_their_kind(string key, StoredValueKind? kind) => Assert.Equal(kind, StoredKeyKinds.KindOf(key));

    [Fact]
    public void Every_key_of_the_game_has_its_kind()
    {
        // IsLiteral selects the const fields, so a constant added to PlayerKeys is checked here
        // without editing the test.
        var keys = typeof(PlayerKeys).GetFields().Where(static field => field.IsLiteral).Select(static field => (string)field.GetRawConstantValue()!);
        var perType = new[] { PlayerKeys.InventorySlotLevelNum, PlayerKeys.InventoryDesignsCurrencyKey, PlayerKeys.WeaponDetailsCurrencyDataKey, PlayerKeys.WeaponLevelingDataKey, PlayerKeys.WeaponOpenedLevelIndexKey };

        Assert.All(keys.Except(perType), key => Assert.NotNull(StoredKeyKinds.KindOf(key)));
        // Some prefixes are completed by a weapon name and others by a gear slot name. "Saw" is
        // tried first, and a null answer falls through to "Weapon".
        Assert.All(perType, prefix => Assert.Equal(StoredValueKind.Integer, StoredKeyKinds.KindOf(prefix + "Saw") ?? StoredKeyKinds.KindOf(prefix + "Weapon")));
    }
}
