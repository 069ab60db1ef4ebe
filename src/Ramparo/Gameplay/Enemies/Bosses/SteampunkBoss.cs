/*
 * Fills in the speed, sound and sorting hooks of ApproachingBoss for a boss with a continuous
 * engine sound. Appearance starts the engine and DeathSounds stops it, so the two overrides must
 * stay paired. The sorting groups come as arrays, empty until a template fills them.
 */
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The steam walker: its engine runs from its appearance to its death; it walks up at 2.5 units a second and clanks just after each attack starts.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template knows them.")]
public sealed class SteampunkBoss : ApproachingBoss
{
    public SortingGroup[] _backSortingGroups = [];

    public SortingGroup[] _frontSortingGroups = [];

    protected override float ApproachSpeed => 2.5f;

    protected override bool SoundBeforeTrigger => false;

    protected override SoundType[] OwnSounds { get; } = [SoundType.SteampunkBossAttack, SoundType.SteampunkBossEngine, SoundType.SteampunkBossDeath];

    protected override SoundType AttackSound(int attackIndex) => SoundType.SteampunkBossAttack;

    protected override void SetSortingOrders()
    {
        BossSortingOrders.Run(_frontSortingGroups, BossSortingOrders.Front, 1);
        BossSortingOrders.Run(_backSortingGroups, BossSortingOrders.Back, 1);
    }

    protected override void Appearance()
    {
        // Passes true where the death sound passes false, because the engine has to keep running
        // until DeathSounds stops it.
        AudioService.PlaySound(SoundType.SteampunkBossEngine, 0f, true, MixerType.SFX);
        base.Appearance();
    }

    protected override void DeathSounds()
    {
        // Both running sounds are stopped before the death sound starts, or the engine would go on
        // after the boss is dead.
        AudioService.TrySoftStopSound(SoundType.SteampunkBossAttack);
        AudioService.TrySoftStopSound(SoundType.SteampunkBossEngine);
        AudioService.PlaySound(SoundType.SteampunkBossDeath, 0f, false, MixerType.SFX);
    }
}
