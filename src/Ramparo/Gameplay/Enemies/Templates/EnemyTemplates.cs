/*
 * Fills the asset registry with one shell template for each EnemyShellKind value and one body
 * template for each entry of EnemyLooks.All.
 */
using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Looks;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>The regular enemies' shells and every kind's body, registered at the addresses the enemy kinds name.</summary>
public static class EnemyTemplates
{
    public static void Register(IAssetRegistry catalogue, SpriteAtlas sprites)
    {
        foreach (var shell in Shells(sprites))
            catalogue.Register(shell);
        foreach (var warrior in Warriors(sprites))
            catalogue.Register(warrior);
    }

    /// <summary>
    /// Runs lazily, so each enumeration makes new templates; a new enum value also needs an arm in
    /// SimpleEnemyTemplate.Name, which throws without one.
    /// </summary>
    public static IEnumerable<SimpleEnemyTemplate> Shells(SpriteAtlas sprites) =>
        Enum.GetValues<EnemyShellKind>().Select(kind => new SimpleEnemyTemplate(sprites, kind));

    public static IEnumerable<WarriorTemplate> Warriors(SpriteAtlas sprites) =>
        EnemyLooks.All.Select(look => new WarriorTemplate(sprites, look));
}
