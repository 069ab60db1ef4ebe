using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Level;

/// <summary>The base level and every world's level and boss views, registered at the addresses the level sequences and configurations name.</summary>
public static class LevelTemplates
{
    public static void Register(IAssetRegistry catalogue, SpriteAtlas sprites)
    {
        catalogue.Register(new BaseLevelTemplate());
        foreach (var theme in LevelTheme.All)
        {
            foreach (var boss in new[] { false, true })
            {
                var view = new ThemedLevelViewTemplate(theme, sprites, boss);
                catalogue.Register(view.Address, () => view);
            }
        }
    }
}
