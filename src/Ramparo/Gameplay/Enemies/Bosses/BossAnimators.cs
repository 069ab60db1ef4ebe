using Ramparo.Gameplay.Enemies.Animation;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The animator wrapper a falling boss needs.</summary>
public static class BossAnimators
{
    /// <exception cref="InvalidOperationException">The boss's animator wrapper is not a falling boss's.</exception>
    public static FallBossAnimator Falling(BaseBoss boss) =>
        boss.bossAnimator as FallBossAnimator
            ?? throw new InvalidOperationException($"Boss '{boss.Name}' lands and wakes, so its animator wrapper must be a {nameof(FallBossAnimator)}.");
}
