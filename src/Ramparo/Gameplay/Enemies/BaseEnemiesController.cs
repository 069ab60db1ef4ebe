using Ramparo.Core.Scene;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The enemy side of a fight, the one surface through which the mode's states and observers drive
/// it: spawns and moves the enemies, lets them attack, keeps their sorting and tells the tower
/// where to stop. Raises <see cref="OnCompleteAction"/> when the enemy side is beaten. One per
/// mode scene container, eager, initialised once when the container starts; the running mode keeps
/// its current one in its runtime holder, and everything goes through that, never the concrete
/// class.
/// </summary>
public abstract class BaseEnemiesController : IInitializable
{
    [Inject] private readonly GlobalGameSettingsConfig _globalGameSettings = null!;

    /// <summary>The level object of the running attempt; null until the first <see cref="SetLevel"/>.</summary>
    public LevelData? CurrentLevel { get; private set; }

    /// <summary>Raised when the enemy side is beaten: in the main mode the last stage's enemy tower fell, in the boss mode the boss died.</summary>
    public event Action? OnCompleteAction;

    /// <summary>Builds the regular enemies and raises the enemy towers.</summary>
    [Inject] protected EnemyFactory EnemyFactory { get; private set; } = null!;

    /// <summary>The screen's right edge, where enemies appear and enemy towers wake; the target's position for distance spawns.</summary>
    [Inject] protected CameraFollowService CameraFollowService { get; private set; } = null!;

    /// <summary>Stage index, stage events and enemy counters of the running level.</summary>
    [Inject] protected LevelProgressService Progress { get; private set; } = null!;

    /// <summary>Coins for kills, enemy-tower damage and destruction, and boss damage.</summary>
    [Inject] protected InLevelCoinsService InLevelCoinsService { get; private set; } = null!;

    /// <summary>Experience; no controller calls it.</summary>
    [Inject] protected XpService XpService { get; private set; } = null!;

    /// <summary>Floating damage numbers of the enemies.</summary>
    [Inject] protected EnemiesDamageNumbersService DamageNumbersService { get; private set; } = null!;

    /// <summary>Shown level number, level count and bosses won.</summary>
    [Inject] protected GeneralProgressService GeneralProgressService { get; private set; } = null!;

    /// <summary>The gem wallet; no controller calls it.</summary>
    [Inject] protected HardCurrencyService HardCurrencyService { get; private set; } = null!;

    /// <summary>Camera shakes, handed to the boss factory.</summary>
    [Inject] protected ShakeCameraService ShakeCameraService { get; private set; } = null!;

    /// <summary>The mode scene's components.</summary>
    [Inject] protected ISceneService<RamparoGameSceneComponentsProvider> SceneService { get; private set; } = null!;

    /// <summary>
    /// While on, a regular enemy's death pays kill coins. The start-level state switches it on; the
    /// defeat state switches it off once its delay has run, so kills made in that delay still pay.
    /// </summary>
    public bool CanSpawnCurrencyAfterKill { get; set; }

    /// <summary>The most regular enemies alive at once: the controllers size their enemy list with it and spawn none while it is full.</summary>
    public int MaxEnemiesOnScene => _globalGameSettings.MaxEnemiesInScene;

    /// <summary>Where the tower must brake and stop now; read every frame of the fight.</summary>
    public abstract StopData StopObject { get; }

    /// <summary>One-time set-up, run by the scene container when it starts.</summary>
    public abstract void Initialize();

    /// <summary>Attaches the level built for this attempt; the load-level state calls it after the level, its enemy towers and the tower are built.</summary>
    public void SetLevel(LevelData lvl) => CurrentLevel = lvl;

    /// <summary>Begins the fight's enemy side; nothing spawns before it.</summary>
    public abstract void Start();

    /// <summary>One physics step of every enemy (and the boss).</summary>
    public abstract void Move();

    /// <summary>Lets the enemies attack the tower's blocks and the hero; run every 3 frames of the fight.</summary>
    public abstract void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower);

    /// <summary>The current targets of the player's weapons, in a new list on every call.</summary>
    public abstract List<Healthable> GetAllEnemiesList();

    /// <summary>Per-frame damage-number bookkeeping.</summary>
    public virtual void UpdateEffects()
    {
    }

    /// <summary>Re-sorts the enemies' drawing order; run every 3 frames.</summary>
    public virtual void SetSortingOrder()
    {
    }

    /// <summary>Ends the enemy side and destroys the live enemies.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Aborts the enemies' running attacks, when the fight's attack loop stops.</summary>
    public abstract void ResetAttack();

    /// <summary>Whether one more regular enemy may spawn while <paramref name="liveEnemies"/> are alive.</summary>
    protected bool HasRoomForEnemy(int liveEnemies) => liveEnemies < MaxEnemiesOnScene;

    protected void CompleteActionInvoke() => OnCompleteAction?.Invoke();
}
