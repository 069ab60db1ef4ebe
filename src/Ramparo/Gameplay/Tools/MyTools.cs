using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Tools;

/// <summary>The debug panel's developer tools: wiping the stored data and killing the hero.</summary>
public static class MyTools
{
    /// <summary>The hit that kills the hero: 2 to the power 31, clamped to its remaining health like any hit.</summary>
    public const float KillPlayerDamage = 2147483648f;

    /// <summary>Deletes every key of the settings store.</summary>
    public static void ClearCache(IKeyValueStore store) => store.DeleteAll();

    /// <summary>
    /// Deals the hero in the loaded scenes one hit of <see cref="KillPlayerDamage"/> (no point, no
    /// types), which kills it unless it is invulnerable or already dead; without a hero, nothing.
    /// </summary>
    public static void KillPlayer(SceneManager scenes)
    {
        var hero = scenes.FindObjectOfType<PlayerOnTower>();
        if (hero != null)
            hero.TakeDamage(new DamageData(KillPlayerDamage));
    }
}
