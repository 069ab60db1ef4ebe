using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>The six bosses' bodies, registered at the addresses their configurations name ("Bosses/ZombieBoss" and so on).</summary>
public static class BossTemplates
{
    public static void Register(IAssetRegistry catalogue, SpriteAtlas sprites)
    {
        foreach (var boss in All(sprites))
            catalogue.Register(boss);
    }

    public static IEnumerable<BossTemplate> All(SpriteAtlas sprites) =>
    [
        new MushroomBossTemplate(sprites),
        new PrimalBossTemplate(sprites),
        new SpiderBossTemplate(sprites),
        new SpaceInsectBossTemplate(sprites),
        new SteampunkBossTemplate(sprites),
        new ZombieBossTemplate(sprites),
    ];
}
