/*
 * Checks that the events wallet keeps its boss key balance in step with a key-value store. Each
 * test prepares an in-memory store, makes a wallet over it, changes or spends keys and compares
 * the balance with what was stored.
 */
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices;

public sealed class EventsWalletTests
{
    private readonly MemoryKeyValueStore _store = new();

    [Fact]
    public void Boss_keys_start_at_zero_and_every_value_set_is_written_under_the_currency_name()
    {
        var keys = new EventsWallet(_store).Get(CurrencyType.BossKey).Storage;
        var heard = new List<int>();
        keys.OnValueChanged += heard.Add;
        Assert.Equal(0, keys.Value);

        keys.Value += 2;
        keys.Value -= 1;

        Assert.Equal(1, _store.GetInt("BossKey"));
        // One notification per set, carrying the new balance; subscribing and reading the initial
        // 0 raise none.
        Assert.Equal([2, 1], heard);
    }

    [Fact]
    public void Setting_the_same_value_writes_it_again()
    {
        var keys = new EventsWallet(_store).Get(CurrencyType.BossKey).Storage;
        keys.Value = 3;
        // Deleting the stored key makes the repeated write visible; the fallback of -1 below would
        // show if it were skipped.
        _store.DeleteKey("BossKey");

        keys.Value = 3;

        Assert.Equal(3, _store.GetInt("BossKey", -1));
    }

    [Fact]
    public void The_balance_is_read_once_when_the_wallet_is_made()
    {
        _store.SetInt("BossKey", 4);
        var wallet = new EventsWallet(_store);

        // A change made behind the wallet's back stays unseen, so the balance remains 4.
        _store.SetInt("BossKey", 9);

        Assert.Equal(4, wallet.Get(CurrencyType.BossKey).Storage.Value);
        Assert.Same(wallet.Get(CurrencyType.BossKey), wallet.Get(CurrencyType.BossKey));
    }

    [Fact]
    public void Only_the_boss_key_has_an_account()
    {
        var wallet = new EventsWallet(_store);

        Assert.Throws<KeyNotFoundException>(() => wallet.Get(CurrencyType.Coins));
    }

    /// <summary>
    /// A refused spend leaves the balance as it was: -3 is neither lowered nor corrected to 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(-3, false, -3)]
    public void A_boss_key_is_spent_only_while_the_player_holds_more_than_0_and_never_below_0(int held, bool spent, int left)
    {
        _store.SetInt("BossKey", held);
        var keys = new EventsWallet(_store).Get(CurrencyType.BossKey);

        Assert.Equal(spent, keys.TrySpendOne());

        Assert.Equal((left, left), (keys.Storage.Value, _store.GetInt("BossKey")));
    }
}
