using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The player's weapon details, one count per weapon type under "WeaponDetailsCurrencyDataKey" +
/// the type's name (default 0), spent with gears on global weapon levels. Read on every query and
/// written through on every change, so the two modes' instances always agree.
/// </summary>
public sealed class WeaponDetailsCurrencyService(IKeyValueStore store)
{
    private readonly PerTypeStoreInt<WeaponType> _counts = new(store, PlayerKeys.WeaponDetailsCurrencyDataKey, 0);

    public event Action? OnAmountUpdated;

    public int GetDetailsCount(WeaponType type) => _counts.Get(type);

    public void SetDetailsCount(WeaponType type, int count)
    {
        _counts.Set(type, count);
        OnAmountUpdated?.Invoke();
    }

    /// <summary>Adds <paramref name="count"/>; a negative count lowers the count without a check. The count stops at the integer range.</summary>
    public void Add(WeaponType type, int count) => SetDetailsCount(type, _counts.Plus(type, count));

    /// <summary>Pays <paramref name="count"/> when the count covers it; otherwise changes nothing.</summary>
    public void Spend(WeaponType type, int count)
    {
        if (HasEnoughCurrency(type, count))
            SetDetailsCount(type, _counts.Plus(type, -count));
    }

    public bool HasEnoughCurrency(WeaponType type, int count) => GetDetailsCount(type) >= count;
}
