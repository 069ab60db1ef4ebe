/*
 * Threads one catalogue through the six bosses' registrations; the innermost call runs first, so
 * MushroomBossSprites registers first and ZombieBossSprites last.
 */
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>Every boss's painted parts.</summary>
public static class BossSprites
{
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) =>
        ZombieBossSprites.AddTo(SteampunkBossSprites.AddTo(SpaceInsectBossSprites.AddTo(SpiderBossSprites.AddTo(PrimalBossSprites.AddTo(MushroomBossSprites.AddTo(catalogue))))));
}
