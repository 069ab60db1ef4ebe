using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>Every world's enemy tower and fortress, registered at the addresses the level configurations name.</summary>
public static class EnemyTowerTemplates
{
    public static void Register(IAssetRegistry catalogue, SpriteAtlas sprites)
    {
        foreach (var theme in LevelTheme.All)
        {
            foreach (bool fortress in new[] { false, true })
            {
                var template = new EnemyTowerTemplate(theme, sprites, fortress);
                catalogue.Register(template.Address, () => template);
            }
        }
    }
}
