using System.Numerics;
using Ramparo.Configs;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Data.Progress;

/// <summary>
/// The player's experience: an amount and a level in the record under "XPDataKey", read once when
/// the service is made, and the experience gained in the running fight, flown as icons to the
/// experience counter every tenth gain. After a fight the gain is added to the record, filling at
/// most one level at a time. The main mode resets the record at each won level.
/// </summary>
public sealed class XpService
{
    private const int GainsPerFlight = 10;

    private readonly XpConfigs _xpConfigs;
    private readonly ICoinFlightHandler _coinFlightHandler;
    private readonly DataStorage<SerializableXpData> _storage;

    private int _currentSpawn;
    private int _nextSpawn = GainsPerFlight;
    private float _xpInLevel;
    private float _lastFlightXp;

    public XpService(XpConfigs xpConfigs, ICoinFlightHandler coinFlightHandler, IKeyValueStore store, IEngineConsole console)
    {
        _xpConfigs = xpConfigs;
        _coinFlightHandler = coinFlightHandler;
        _storage = new DataStorage<SerializableXpData>(new SerializableXpData(), PlayerKeys.XPDataKey, store, console, FaultOf);
    }

    /// <summary>What makes no sense in the stored record: an amount that is negative or not a number, a negative level.</summary>
    public static string? FaultOf(SerializableXpData record) =>
        !float.IsFinite(record.xpAmount) || record.xpAmount < 0f ? $"its amount is {record.xpAmount}"
        : record.levelIndex < 0 ? $"its level is {record.levelIndex}"
        : null;

    /// <summary>The in-fight experience to show on the counter.</summary>
    public event Action<int>? OnUICounterUpdateCalled;

    /// <summary>The stored amount or level changed.</summary>
    public event Action? OnUIProgressUpdateCalled;

    /// <summary>Set once a level has been filled.</summary>
    public bool XPFull { get; private set; }

    private SerializableXpData Data => _storage.SerializableData;

    /// <summary>The experience within the current level.</summary>
    public float XpTotal => Data.xpAmount;

    /// <summary>The stored level, kept within the levels the configuration has.</summary>
    public int CurrentLvl => Math.Clamp(Data.levelIndex, 0, MaxLvlIndex);

    public int MaxLvlIndex => _xpConfigs.fullXpPerLvl.Length - 1;

    /// <summary>The experience that fills the current level.</summary>
    public float FullXp => _xpConfigs.fullXpPerLvl[CurrentLvl];

    public float XpTotalNormalized => Data.xpAmount / FullXp;

    /// <summary>
    /// Experience gained in the fight at <paramref name="worldPosition"/>. Every tenth gain that brings
    /// more than 1 experience since the last flight flies an icon to the counter, which shows the
    /// fight's experience as it was when the icon left.
    /// </summary>
    public void AddXpInLevel(float xp, Vector2 worldPosition)
    {
        _currentSpawn++;
        _xpInLevel += xp;
        if (_currentSpawn < _nextSpawn || !(_xpInLevel - _lastFlightXp > 1f))
            return;

        _lastFlightXp = _xpInLevel;
        SetNextSpawn();
        float shown = _xpInLevel;
        _coinFlightHandler.SpawnCoin(worldPosition, CoinType.xpCoin, () => OnFlightCompleted(shown), PositionType.world, CoinBarType.xpCurrency);
    }

    /// <summary>Adds the fight's whole experience to the record, filling at most one level, and stores it.</summary>
    public void TryAddXpAfterLevel()
    {
        if (_xpInLevel <= 0f)
            return;

        Data.xpAmount += MathF.Truncate(_xpInLevel);
        _xpInLevel = 0f;
        float full = FullXp;
        if (Data.xpAmount >= full)
        {
            Data.xpAmount -= full;
            Data.levelIndex = Math.Min(CurrentLvl + 1, MaxLvlIndex);
            XPFull = true;
        }

        OnUIProgressUpdateCalled?.Invoke();
        _storage.UpdatePrefs();
    }

    public void OnFlightCompleted(float value) => OnUICounterUpdateCalled?.Invoke((int)value);

    public void ResetInLevelXp()
    {
        _xpInLevel = 0f;
        _lastFlightXp = 0f;
        OnUICounterUpdateCalled?.Invoke(0);
        SetNextSpawn();
    }

    /// <summary>Back to level 0 with no experience, stored; the fight's experience goes too.</summary>
    public void ResetTotalXp()
    {
        Data.xpAmount = 0f;
        Data.levelIndex = 0;
        OnUIProgressUpdateCalled?.Invoke();
        ResetInLevelXp();
        _storage.UpdatePrefs();
    }

    public void SetNextSpawn()
    {
        _currentSpawn = 0;
        _nextSpawn = GainsPerFlight;
    }
}
