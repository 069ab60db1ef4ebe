using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.UI.DebugUI;

namespace Ramparo.UI.Panels;

/// <summary>
/// The game's panel templates and its panels table: one row per panel key, in key order, each
/// template registered at its own name as address. The loading screen (up only between modes),
/// the story screen (seen once) and the debug window (developers only) are loaded only while open;
/// every other template is warmed at boot. The templates draw with the engine's shapes and the
/// interface's sprites (<see cref="UISprites"/>) from <paramref name="atlas"/>.
/// </summary>
public sealed class GamePanelTemplates(SpriteAtlas atlas)
{
    private readonly List<(PanelName Key, PanelTemplate Template, bool UnloadAfterClose)> _rows =
    [
        (PanelName.Debug, new DebugPanelTemplate(atlas), true),
        (PanelName.LoadingGame, new LoadingGamePanelTemplate(atlas), true),
        (PanelName.Toolbar, new RamparoPreLevelPanelTemplate(atlas), false),
        (PanelName.CoinsFlightPanel, new CoinsFlightPanelTemplate(atlas), false),
        (PanelName.BadConnection, new BadConnectionPanelTemplate(atlas), false),
        (PanelName.RateUsPopUp, new RateUsPopupPanelTemplate(atlas), false),
        (PanelName.Tutorial, new TutorialUIPanelTemplate(atlas), false),
        (PanelName.CoinsX2PopUp, new CoinsX2PopUpPanelTemplate(atlas), false),
        (PanelName.RamparoGamePanel, new RamparoGamePanelTemplate(atlas, "RamparoGamePanel"), false),
        (PanelName.FinalCurtain, new FinalCurtainTemplate(atlas), false),
        (PanelName.BossPreLevelPanel, new RamparoBossPreLevelPanelTemplate(atlas), false),
        (PanelName.BossGamePanel, new RamparoGamePanelTemplate(atlas, "RamparoBossGamePanel", bossMode: true), false),
        (PanelName.GameRewardsPanel, new GameRewardsPanelTemplate(atlas), false),
        (PanelName.RoadMap, new RoadmapPageWindowTemplate(atlas), false),
        (PanelName.ConversionPanel, new ConversionPanelTemplate(atlas), false),
        (PanelName.Story, new StoryPanelTemplate(atlas), true),
        (PanelName.ChooseBuffPanel, new ChooseBuffPanelTemplate(atlas), false),
        (PanelName.DailyQuest, new DailyQuestPanelTemplate(atlas), false),
    ];

    public IEnumerable<PanelTemplate> Templates => _rows.Select(static r => r.Template);

    /// <summary>The panels table, with each template at its name.</summary>
    public PanelsStaticData StaticData =>
        new([.. _rows.Select(static r => new PanelData(r.Key, r.UnloadAfterClose, new AssetReference(r.Template.Name)))]);

    /// <summary>Registers every panel template at its name.</summary>
    public void RegisterIn(IAssetRegistry catalogue)
    {
        foreach (var row in _rows)
            catalogue.Register(row.Template);
    }
}
