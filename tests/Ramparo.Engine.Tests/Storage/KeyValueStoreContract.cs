/*
 * Holds store tests that run once for each concrete subclass, which supplies the store and a way
 * to view its values again. A test changes Store, then passes its checks to AssertOnBoth, which
 * runs them on the live store and then on the second view. Taking the second view may close and
 * replace the object behind Store, so tests go through the property and keep no store reference
 * across that call.
 */
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

/// <summary>
/// The rules every store keeps. Each check reads back through <see cref="SecondView"/> too, which
/// for a file store is a second store over the same file: what a set returns from is in the file.
/// </summary>
public abstract class KeyValueStoreContract
{
    /// <summary>
    /// Read anew at each use, because a subclass may put another store behind it when SecondView is
    /// called.
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    /// <summary>Another view of the same stored values, opened after the changes.</summary>
    protected abstract IKeyValueStore SecondView();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Integers_are_kept_exactly(int value)
    {
        Store.SetInt("Coins", value);

        // The default 12345 is none of the tested values, so a lost key cannot pass as a stored
        // one; 0 would hide the loss in the first row.
        AssertOnBoth(store => Assert.Equal(value, store.GetInt("Coins", 12345)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"applicationVersion\":\"1.4.2\"}")]
    [InlineData("Umlaut ü, 漢字, emoji 🚀, line\nbreak, tab\t")]
    [InlineData("nul \0 inside")]
    public void Strings_are_kept_exactly(string value)
    {
        Store.SetString("Record", value);

        // The empty string must come back as a stored value, not be taken for an absent key, which
        // would give "default".
        AssertOnBoth(store => Assert.Equal(value, store.GetString("Record", "default")));
    }

    [Fact]
    public void Absent_keys_give_the_default_and_are_not_kept()
    {
        AssertOnBoth(store =>
        {
            Assert.False(store.HasKey("Missing"));
            Assert.Equal(7, store.GetInt("Missing", 7));
            Assert.Equal(0, store.GetInt("Missing"));
            Assert.Equal("none", store.GetString("Missing", "none"));
            Assert.Equal("", store.GetString("Missing"));
            // Asked again after the reads, since handing out a default must not store it under the
            // key.
            Assert.False(store.HasKey("Missing"));
        });
    }

    [Fact]
    public void A_key_read_as_the_other_kind_gives_the_default_but_exists()
    {
        Store.SetInt("Number", 5);
        Store.SetString("Text", "5");

        AssertOnBoth(store =>
        {
            Assert.True(store.HasKey("Number"));
            Assert.True(store.HasKey("Text"));
            // Kinds are not converted: the number 5 is not given as "5", nor the text "5" as 5.
            // Both reads give the caller's default although HasKey is true.
            Assert.Equal("fallback", store.GetString("Number", "fallback"));
            Assert.Equal(-1, store.GetInt("Text", -1));
        });
    }

    [Fact]
    public void Setting_a_key_replaces_its_value_and_kind()
    {
        Store.SetInt("Key", 1);
        Store.SetInt("Key", 2);
        Store.SetString("Changed", "text");
        Store.SetInt("Changed", 3);

        AssertOnBoth(store =>
        {
            Assert.Equal(2, store.GetInt("Key"));
            Assert.Equal(3, store.GetInt("Changed"));
            // The key held text before it held 3. The old text must be gone, not kept beside the
            // integer.
            Assert.Equal("gone", store.GetString("Changed", "gone"));
        });
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        Store.SetInt("Sound", 1);
        Store.SetInt("sound", 0);

        AssertOnBoth(store =>
        {
            Assert.Equal(1, store.GetInt("Sound"));
            // The stored value 0 is also what GetInt gives without a default, so 9 is passed to
            // tell a kept 0 from a missing key.
            Assert.Equal(0, store.GetInt("sound", 9));
        });
    }

    [Fact]
    public void Delete_key_removes_only_that_key()
    {
        Store.SetInt("Kept", 1);
        Store.SetString("Dropped", "x");
        Store.DeleteKey("Dropped");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("NeverThere");

        AssertOnBoth(store =>
        {
            Assert.True(store.HasKey("Kept"));
            Assert.False(store.HasKey("Dropped"));
            Assert.Equal("default", store.GetString("Dropped", "default"));
        });
    }

    [Fact]
    public void Delete_all_removes_every_key_and_the_store_goes_on()
    {
        Store.SetInt("A", 1);
        Store.SetString("B", "b");
        Store.DeleteAll();
        // Set after the wipe to show that the store still takes writes.
        Store.SetInt("AfterWipe", 4);

        AssertOnBoth(store =>
        {
            Assert.False(store.HasKey("A"));
            Assert.False(store.HasKey("B"));
            Assert.Equal(4, store.GetInt("AfterWipe"));
        });
    }

    [Fact]
    public void A_transaction_keeps_all_its_changes_and_its_reads_see_them()
    {
        Store.SetInt("Coins", 100);
        Store.SetString("Dropped", "x");

        Store.InTransaction(() =>
        {
            Store.SetInt("Coins", Store.GetInt("Coins") - 40);
            // Reads inside the transaction see its own uncommitted write: 100 - 40 = 60.
            Assert.Equal(60, Store.GetInt("Coins"));
            Store.SetString("Gear", "[1]");
            Store.DeleteKey("Dropped");
            // A nested transaction must be accepted, and its change is kept along with the outer
            // ones.
            Store.InTransaction(() => Store.SetInt("Level", 2));
        });

        AssertOnBoth(store =>
        {
            Assert.Equal(60, store.GetInt("Coins"));
            Assert.Equal("[1]", store.GetString("Gear"));
            Assert.Equal(2, store.GetInt("Level"));
            Assert.False(store.HasKey("Dropped"));
        });
    }

    [Theory]
    [InlineData("after a set")]
    [InlineData("after a delete")]
    [InlineData("after deleting all")]
    [InlineData("inside an inner transaction")]
    public void A_transaction_that_throws_changes_nothing(string where)
    {
        Store.SetInt("Coins", 100);
        Store.SetString("Gear", "[1]");

        // Assert.Throws wants exactly this exception type, so the store must let the action's
        // exception through unwrapped after undoing the changes.
        var thrown = Assert.Throws<InvalidOperationException>(() => Store.InTransaction(() =>
        {
            Store.SetInt("Coins", 60);
            Store.SetInt("New", 1);
            Store.SetString("Gear", "[2]");
            // "after a set" has no case here: the three sets above are its whole change, and it
            // goes straight to the final throw.
            switch (where)
            {
                case "after a delete":
                    Store.DeleteKey("Gear");
                    break;
                case "after deleting all":
                    Store.DeleteAll();
                    // A write after the wipe must be undone too, while the wiped Coins and Gear
                    // come back.
                    Store.SetInt("AfterWipe", 1);
                    break;
                case "inside an inner transaction":
                    // This exception leaves the inner transaction and then the outer one, so the
                    // throw below is not reached and both levels must roll back.
                    Store.InTransaction(() =>
                    {
                        Store.SetInt("Inner", 1);
                        throw new InvalidOperationException("torn");
                    });
                    break;
            }
            throw new InvalidOperationException("torn");
        }));

        Assert.Equal("torn", thrown.Message);
        AssertOnBoth(store =>
        {
            Assert.Equal(100, store.GetInt("Coins"));
            Assert.Equal("[1]", store.GetString("Gear"));
            Assert.False(store.HasKey("New"));
            Assert.False(store.HasKey("Inner"));
            Assert.False(store.HasKey("AfterWipe"));
        });

        // The store must be usable after a rollback, with no transaction left open that would keep
        // this value out of the file.
        Store.SetInt("Coins", 5);
        AssertOnBoth(store => Assert.Equal(5, store.GetInt("Coins")));
    }

    private void AssertOnBoth(Action<IKeyValueStore> check)
    {
        // The live store goes first, because SecondView may dispose it. Store is read before that
        // call, so the check runs on an open object.
        check(Store);
        check(SecondView());
    }
}
