using System.Globalization;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Extensions;
using Ramparo.Gameplay.Core;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// Turns the damage dealt to the boss into damage-stage rewards. Every stage of the boss level's
/// track asks for an amount of damage counted from the moment the stage before it was reached; the
/// count and the number of stages reached are stored, so they carry over from one attempt to the
/// next until the boss is beaten. A hit reaches at most one stage, and what it deals beyond the
/// stage's need is dropped. The stages reached in the running attempt are claimable until paid.
/// </summary>
public sealed class RamparoBossDamageService : IRamparoBossDamageService
{
    private readonly IKeyValueStore _store;
    private readonly Action<int> _onDamageTaken;
    private List<RuntimeStageReward> _runtimeRewards = [];
    private DamageObserver? _damageObserver;
    private string _damageKey = string.Empty;

    public RamparoBossDamageService(IKeyValueStore store)
    {
        _store = store;
        _onDamageTaken = OnDamageTaken;
    }

    public NotifiedProperty<int> CachedDamage { get; private set; } = new();

    public event Action? BeforeRewardChanged;

    /// <summary>The store key of the running boss's damage: its level configuration's id in decimal.</summary>
    public static string DamageKey(BossLevelConfig config) => config.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stages of the running boss's track reached so far, across attempts: the active stage's index. Read and written through.</summary>
    public int CurrentRewardIndex
    {
        get => _store.GetInt(PlayerKeys.BossDamageRewardIndexKey, 0);
        private set => _store.SetInt(PlayerKeys.BossDamageRewardIndexKey, value);
    }

    /// <summary>Whether hits are being counted.</summary>
    public bool IsListening => _damageObserver is not null;

    public void SetupRewards(string key, List<DamageStageRewards> stages)
    {
        _damageKey = key;
        CachedDamage = new NotifiedProperty<int> { Value = _store.GetInt(key, 0) };
        // A stage counts as claimed when an earlier attempt reached it. (Counting every stage whose
        // need is not above the damage stored toward the active one as claimed would, after a stage
        // reached by the last hit of a lost attempt, leave every stage "claimed" and the track deaf
        // to all further hits until the boss is beaten.)
        int reached = CurrentRewardIndex;
        _runtimeRewards = stages.Select((stage, i) => new RuntimeStageReward(stage, isClaimed: i < reached)).ToList();
    }

    public void Initialize(DamageObserver observer)
    {
        Dispose();
        _damageObserver = observer;
        observer.DamageTaken += _onDamageTaken;
        CheckCompletion();
    }

    public void Dispose()
    {
        if (_damageObserver is null)
            return;
        _damageObserver.DamageTaken -= _onDamageTaken;
        _damageObserver = null;
    }

    public void ResetDamageData()
    {
        CurrentRewardIndex = 0;
        _runtimeRewards = [];
        _store.DeleteKey(_damageKey);
    }

    public List<DamageStageRewards> GetRewards() =>
        _runtimeRewards.Where(stage => stage.CanClaim).Select(stage => stage.Reward).ToList();

    public DamageStageRewards GetActiveReward()
    {
        int index = CurrentRewardIndex;
        return index >= 0 && index < _runtimeRewards.Count
            ? _runtimeRewards[index].Reward
            : new DamageStageRewards { RequiredDamage = float.PositiveInfinity };
    }

    private void OnDamageTaken(int fullDamage)
    {
        CachedDamage.Value += fullDamage;
        _store.SetInt(_damageKey, CachedDamage.Value);
        CheckActiveStage(CachedDamage.Value);
    }

    private void CheckActiveStage(int damage)
    {
        int index = CurrentRewardIndex;
        if (index < 0 || index >= _runtimeRewards.Count)
            return;
        var stage = _runtimeRewards[index];
        if (damage < stage.Reward.RequiredDamage)
            return;
        BeforeRewardChanged?.Invoke();
        CachedDamage.Value = 0;
        stage.CanClaim = true;
        CurrentRewardIndex = index + 1;
        CheckCompletion();
    }

    /// <summary>Once every stage is reached or was already counted as claimed, nothing more is counted.</summary>
    private void CheckCompletion()
    {
        if (_runtimeRewards.TrueForAll(stage => stage.CanClaim || stage.IsClaimed))
            Dispose();
    }

    /// <summary>One stage of the running track.</summary>
    public sealed class RuntimeStageReward(DamageStageRewards reward, bool isClaimed)
    {
        public DamageStageRewards Reward { get; } = reward;

        /// <summary>Counted as claimed at set-up: an earlier attempt reached it.</summary>
        public bool IsClaimed { get; } = isClaimed;

        /// <summary>Reached in this attempt and not yet paid.</summary>
        public bool CanClaim { get; set; }
    }
}
