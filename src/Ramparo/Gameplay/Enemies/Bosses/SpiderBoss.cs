/*
 * Fills in the speed, sound and sorting hooks that ApproachingBoss leaves to its subclasses.
 * SpaceInsectBoss derives from this class and overrides nothing, so a change here changes both
 * bosses. The two sorting groups stay null until a template sets them, which must happen before
 * SetSortingOrders passes them on.
 */
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The spider: walks up at 2.5 units a second, fights as soon as it arrives, and screeches just after each attack starts.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template knows them.")]
public class SpiderBoss : ApproachingBoss
{
    public SortingGroup _backSortingGroup = null!;

    public SortingGroup _frontSortingGroup = null!;

    protected override float ApproachSpeed => 2.5f;

    protected override bool SoundBeforeTrigger => false;

    protected override SoundType[] OwnSounds { get; } = [SoundType.SpiderBossAttack, SoundType.SpiderBossDeath];

    protected override SoundType AttackSound(int attackIndex) => SoundType.SpiderBossAttack;

    protected override void SetSortingOrders() => BossSortingOrders.BackAndFront(_backSortingGroup, _frontSortingGroup);

    protected override void DeathSounds()
    {
        // Stopped first, so that a screech still playing does not run on under the death sound.
        AudioService.TryStopSound(SoundType.SpiderBossAttack);
        AudioService.PlaySound(SoundType.SpiderBossDeath, 0f, false, MixerType.SFX);
    }
}
