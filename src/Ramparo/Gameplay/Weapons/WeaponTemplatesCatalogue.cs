/*
 * Builds the shipped weapon templates in one pass. The effect parts, booster projectiles, bullet
 * and booster configurations are made once, and each level then adds a saw, a flamethrower and a
 * machine gun that use them. The finished list goes to WeaponTemplates, which throws on a repeated
 * name, so the templates must differ in name across types and levels.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons.Templates;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The weapon templates the game ships, over the painted sprites: one per weapon type and level, named as the weapon list names them.</summary>
public static class WeaponTemplatesCatalogue
{
    public const string MachineGunBullet = "Weapons/MachineGunBullet";

    public const string ShotgunPellet = "Weapons/ShotgunPellet";

    public static WeaponTemplates Create(SpriteAtlas sprites, BoostersConfigList boosters)
    {
        var effects = new EffectParts(sprites);
        var boosterProjectiles = new BoosterProjectileTemplates(sprites);
        // One bullet template serves the machine guns of all levels.
        var bullet = MachineGunBulletTemplate(sprites);
        var saw = WeaponTemplateParts.BoosterConfig(boosters, BoosterType.SawBoost);
        var flame = WeaponTemplateParts.BoosterConfig(boosters, BoosterType.FlamethrowerBoost);
        var gun = WeaponTemplateParts.BoosterConfig(boosters, BoosterType.MachineGunBoost);
        var templates = new List<ObjectTemplate>();
        // Levels count from 0, so the last one is WeaponSprites.Levels - 1.
        for (int level = 0; level < WeaponSprites.Levels; level++)
        {
            templates.Add(new SawTemplate(sprites, effects, saw, boosterProjectiles.Saw, level));
            templates.Add(new FlameThrowerTemplate(sprites, flame, level));
            templates.Add(new MachineGunTemplate(sprites, gun, bullet, level));
        }
        return new WeaponTemplates(templates);
    }

    public static ObjectTemplate MachineGunBulletTemplate(SpriteAtlas sprites) =>
        new BulletTemplate(sprites, MachineGunBullet, WeaponSprites.MachineGunBullet, pellet: false);

    /// <summary>
    /// Differs from the machine gun bullet in name, sprite and the pellet flag; Create adds neither
    /// projectile to the list it returns.
    /// </summary>
    public static ObjectTemplate ShotgunPelletTemplate(SpriteAtlas sprites) =>
        new BulletTemplate(sprites, ShotgunPellet, WeaponSprites.Pellet, pellet: true);
}
