using Ramparo.Configs.Levels;
using Ramparo.Extensions;
using Ramparo.Gameplay.Core;

namespace Ramparo.BossGameMode.Services;

/// <summary>The running boss's damage-stage reward track: damage counted across attempts, stages reached and paid.</summary>
public interface IRamparoBossDamageService
{
    /// <summary>Damage counted toward the active stage; a new value replaces it at every set-up.</summary>
    NotifiedProperty<int> CachedDamage { get; }

    /// <summary>Raised when a hit reaches the active stage, while <see cref="CachedDamage"/> still holds the reaching sum.</summary>
    event Action? BeforeRewardChanged;

    /// <summary>The track of this attempt over the boss's stored damage under <paramref name="key"/>.</summary>
    void SetupRewards(string key, List<DamageStageRewards> stages);

    /// <summary>Counts every hit the observer forwards, from the moment the boss is ready.</summary>
    void Initialize(DamageObserver observer);

    /// <summary>Stops counting; the stages reached stay claimable.</summary>
    void Dispose();

    /// <summary>After a win: the track starts again from its first stage and the boss's stored damage goes.</summary>
    void ResetDamageData();

    /// <summary>The stages reached in this attempt, in track order.</summary>
    List<DamageStageRewards> GetRewards();

    /// <summary>The stage counted toward now; past the track's end one that no damage reaches.</summary>
    DamageStageRewards GetActiveReward();
}
