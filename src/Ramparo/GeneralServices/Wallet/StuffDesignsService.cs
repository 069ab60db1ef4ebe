using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The player's designs, one count per gear type under "InventoryDesignsCurrencyKey" + the type's
/// name (default 0), spent on raising gear slots. Read on every query and written through on every
/// change, so the two modes' instances always agree.
/// </summary>
public sealed class StuffDesignsService
{
    private readonly DesignConfigsList _designConfigsList;
    private readonly PerTypeStoreInt<PlayerStuffType> _counts;

    public StuffDesignsService(DesignConfigsList designConfigsList, IKeyValueStore store)
    {
        _designConfigsList = designConfigsList;
        _counts = new PerTypeStoreInt<PlayerStuffType>(store, Key, 0);
    }

    public event Action? OnAmountUpdated;

    /// <summary>The key prefix; a type's count lives under it followed directly by the type's name.</summary>
    public string Key => PlayerKeys.InventoryDesignsCurrencyKey;

    public int GetAmount(PlayerStuffType type) => _counts.Get(type);

    public void SetAmount(PlayerStuffType type, int amount)
    {
        _counts.Set(type, amount);
        OnAmountUpdated?.Invoke();
    }

    /// <summary>Adds <paramref name="amount"/>; a negative amount lowers the count without a check. The count stops at the integer range.</summary>
    public void Add(PlayerStuffType type, int amount) => SetAmount(type, _counts.Plus(type, amount));

    /// <summary>Pays <paramref name="amount"/> when the count covers it; otherwise changes nothing.</summary>
    public void Spend(PlayerStuffType type, int amount)
    {
        if (HasEnoughCurrency(type, amount))
            SetAmount(type, _counts.Plus(type, -amount));
    }

    public bool HasEnoughCurrency(PlayerStuffType type, int amount) => GetAmount(type) >= amount;

    /// <summary>The first design look of the type, or null when the list has none.</summary>
    public DesignConfig? GetConfig(PlayerStuffType type) => _designConfigsList.list.Find(c => c.stuffType == type);
}
