using System.Globalization;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// One slot per gear type, raised a level at a time with dust and designs of the type; every item
/// of the type takes the slot's level. The level lives under "InventorySlotLevelNum" followed by
/// the type's name, written only by an upgrade; a slot never raised reports the highest level
/// among its items (1 when there are none).
/// </summary>
public sealed class SlotService
{
    /// <summary>The colour tag of an amount that does not cover its price.</summary>
    public const string ShortTag = "<#E97676>";

    private readonly SlotUpgradeConfig _config;
    private readonly PlayerStuffDataHolder _holder;
    private readonly DustCurrencyService _dustCurrencyService;
    private readonly StuffDesignsService _stuffDesignsService;
    private readonly Lazy<PlayerStuffService> _playerStuffService;
    private readonly IKeyValueStore _store;

    // The gear service makes items through the give-out, which asks this service for their level:
    // it is reached only when a level is set.
    public SlotService(
        SlotUpgradeConfig config,
        PlayerStuffDataHolder holder,
        DustCurrencyService dustCurrencyService,
        StuffDesignsService stuffDesignsService,
        Lazy<PlayerStuffService> playerStuffService,
        IKeyValueStore store)
    {
        _config = config;
        _holder = holder;
        _dustCurrencyService = dustCurrencyService;
        _stuffDesignsService = stuffDesignsService;
        _playerStuffService = playerStuffService;
        _store = store;
    }

    /// <summary>A slot was raised: its type and its new level.</summary>
    public event Action<PlayerStuffType, int>? OnSlotLevelChanged;

    /// <summary>A slot was raised; the screens refresh their prices.</summary>
    public event Action? OnSlotUIChanged;

    public string Key => PlayerKeys.InventorySlotLevelNum;

    /// <summary>
    /// The stored level; the highest level among the type's items when none is stored, or when the
    /// stored value is no level (text, or below 1), so a damaged value never lowers the gear.
    /// </summary>
    public int GetLevel(PlayerStuffType type)
    {
        int stored = _store.GetInt(KeyOf(type), 0);
        return stored >= 1 ? stored : _holder.GetMaxLvl(type);
    }

    /// <summary>Stores the level, gives it to every item of the type (the hero's gear is applied again), then announces it.</summary>
    public void SetLevel(PlayerStuffType type, int newLvl)
    {
        _store.SetInt(KeyOf(type), newLvl);
        _playerStuffService.Value.SetStuffLevel(type, newLvl);
        OnSlotLevelChanged?.Invoke(type, newLvl);
    }

    public int DustNeedToUpgrade(PlayerStuffType type) => GetDustNeedToUpgrade(GetLevel(type));

    public int DesignsNeedToUpgrade(PlayerStuffType type) => GetDesignsNeedToUpgrade(GetLevel(type));

    public int GetDustNeedToUpgrade(int level) =>
        CalculateValueForUpgrade(level, _config.DustNeedToUpgradePerLevel, _config.stepsBeforeUp, _config.dustUpgradeStep);

    public int GetDesignsNeedToUpgrade(int level) =>
        CalculateValueForUpgrade(level, _config.DesignsNeedToUpgradePerLevel, _config.stepsBeforeUp, _config.designsUpgradeStep);

    /// <summary>
    /// The price past the table's end: the last price, plus one step for every
    /// <paramref name="stepsBeforeUp"/> levels beyond it (none when it is 0).
    /// </summary>
    public static int CalculateValueForUpgrade(int level, int lastValue, int configsLength, int stepsBeforeUp, int upgradeStep)
    {
        int extra = level - configsLength + 1;
        int steps = stepsBeforeUp == 0 ? 0 : extra / stepsBeforeUp;
        return (int)Math.Clamp(lastValue + ((long)steps * upgradeStep), int.MinValue, int.MaxValue);
    }

    public bool IsReadyToUpgrade(PlayerStuffType type) =>
        _dustCurrencyService.Amount >= DustNeedToUpgrade(type)
        && _stuffDesignsService.GetAmount(type) >= DesignsNeedToUpgrade(type);

    /// <summary>
    /// Pays both prices of the current level and raises the slot by one, as one change of the store
    /// (the dust, the designs, the level and the items); nothing when the prices are not covered.
    /// </summary>
    public void UpgradeSlotSingle(PlayerStuffType type)
    {
        if (!IsReadyToUpgrade(type))
            return;
        int dust = DustNeedToUpgrade(type);
        int designs = DesignsNeedToUpgrade(type);
        _store.InTransaction(() =>
        {
            _dustCurrencyService.Spend(dust);
            _stuffDesignsService.Spend(type, designs);
            SetLevel(type, GetLevel(type) + 1);
        });
        OnSlotUIChanged?.Invoke();
    }

    /// <summary>Raises the slot as far as the balances go.</summary>
    public void UpgradeSlotMax(PlayerStuffType type)
    {
        while (IsReadyToUpgrade(type))
            UpgradeSlotSingle(type);
    }

    public bool AnySlotsReadyToUpgrade()
    {
        foreach (var type in _holder.AllStuffTypes)
        {
            if (IsReadyToUpgrade(type))
                return true;
        }
        return false;
    }

    public string GetDustProgressString(PlayerStuffType type) => GetStylishText(_dustCurrencyService.Amount, DustNeedToUpgrade(type));

    public string GetDesignsProgressString(PlayerStuffType type) => GetStylishText(_stuffDesignsService.GetAmount(type), DesignsNeedToUpgrade(type));

    /// <summary>"current/need", the current amount in the shortfall colour while it is below the need.</summary>
    public static string GetStylishText(int currentAmount, int needToUpgrade)
    {
        var current = currentAmount.ToString(CultureInfo.InvariantCulture);
        var need = needToUpgrade.ToString(CultureInfo.InvariantCulture);
        return currentAmount < needToUpgrade ? $"{ShortTag}{current}</color>/{need}" : $"{current}/{need}";
    }

    private static int CalculateValueForUpgrade(int level, int[] table, int stepsBeforeUp, int upgradeStep)
    {
        int n = table.Length;
        if (level < 0 || n == 0)
            return 1;
        if (level < n)
            return level >= 1 ? table[level] : table[0];
        return CalculateValueForUpgrade(level, table[n - 1], n, stepsBeforeUp, upgradeStep);
    }

    private string KeyOf(PlayerStuffType type)
    {
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "No gear type has this value.");
        return Key + type.ToString();
    }
}
