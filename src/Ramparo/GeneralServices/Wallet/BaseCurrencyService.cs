using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// An integer wallet over one store key. The balance is read from the store on every query and
/// written through on every change, so two wallets over one key always agree; an absent key reads
/// as <see cref="StartAmount"/>.
/// </summary>
public abstract class BaseCurrencyService
{
    public const string NotEnoughCurrencyMessage = "Not enough currency";

    private readonly IKeyValueStore _store;
    private readonly IEngineConsole _console;

    protected BaseCurrencyService(IKeyValueStore store, IEngineConsole console)
    {
        _store = store;
        _console = console;
    }

    public event Action? OnAmountUpdated;

    public abstract string Key { get; }

    /// <summary>The balance of a player whose key was never written.</summary>
    public abstract int StartAmount { get; }

    public int Amount
    {
        get => _store.GetInt(Key, StartAmount);
        set
        {
            _store.SetInt(Key, value);
            OnAmountUpdated?.Invoke();
        }
    }

    /// <summary>Credits <paramref name="amount"/>; a negative amount debits without a check. The balance stops at the integer range.</summary>
    public void Add(int amount) => Amount = (int)Math.Clamp((long)Amount + amount, int.MinValue, int.MaxValue);

    /// <summary>Pays <paramref name="amount"/> when the balance covers it; otherwise changes nothing and logs why.</summary>
    public void Spend(int amount)
    {
        var balance = Amount;
        if (balance >= amount)
            Amount = (int)Math.Clamp((long)balance - amount, int.MinValue, int.MaxValue);
        else
            _console.LogWarning(NotEnoughCurrencyMessage);
    }

    public bool HasEnoughCurrency(int amount) => Amount >= amount;
}
