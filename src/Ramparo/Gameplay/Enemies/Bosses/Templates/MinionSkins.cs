using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Skins;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>The looks a summoning boss dresses its minions in: every skin of the regular kind it calls up.</summary>
public static class MinionSkins
{
    public static EnemyFullSkinConfig Of(SpriteAtlas sprites, string kind)
    {
        var skins = new CharacterSkin[EnemySprites.SkinCount];
        for (int i = 0; i < skins.Length; i++)
            skins[i] = new CharacterSkin(sprites[EnemySprites.Body(kind, i)], sprites[EnemySprites.Limbs(kind, i)]);
        return new EnemyFullSkinConfig { EnemySkins = skins, path = "Enemies/" + kind };
    }
}
