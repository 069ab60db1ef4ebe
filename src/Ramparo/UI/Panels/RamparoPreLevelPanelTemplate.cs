using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The pre-level screen over the waiting level: the daily-quest area under the top edge, the
/// settings corner in the top right, a fat green start button above the bottom toolbar (a crimson
/// "Boss fight" face on a boss level) and the debug button. It starts hidden.
/// </summary>
public sealed class RamparoPreLevelPanelTemplate(SpriteAtlas atlas) : PanelTemplate<RamparoPreLevelPanel>
{
    public const string StartText = "Start";
    public const string BossStartText = "Boss fight";

    private static readonly Color BossFace = Color.FromHex("#C8323C");

    public override string Name => nameof(RamparoPreLevelPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, RamparoPreLevelPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var screen = root.GetComponent<RectTransform>()!;

        var preLevel = UIElements.Element("PreLevel", screen.Transform).Stretch();
        window.preLevelGroup = preLevel.GameObject.AddComponent<CanvasGroup>();
        window._dailyQuestsParent = UIElements.Element("DailyQuests", preLevel.Transform)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -400f), DailyQuestPanelTemplate.CardSize, new Vector2(0.5f));
        window.startButton = Start(preLevel);

        var toolbar = UIElements.Element("Toolbar", screen.Transform)
            .Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, 220f), new Vector2(0.5f, 0f));
        window.toolbarGroup = toolbar.GameObject.AddComponent<CanvasGroup>();

        window._settingButtonsManager = screen.AddSettingButtons(atlas);
        DebugButton.AddTo(screen, atlas);
    }

    /// <summary>The start button with its two faces: the classic green one and the boss level's crimson one.</summary>
    private StartButton Start(RectTransform preLevel)
    {
        var element = UIElements.Element("StartButton", preLevel.Transform)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(600f, 180f), new Vector2(0.5f));
        var button = element.AddButton<StartButton>(atlas[UISprites.ButtonOn], Color.White, StartText, 96f);
        var classicLabel = element.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.GameObject;
        button.classicObjects.Add(classicLabel);

        var boss = UIElements.Element("Boss", element.Transform).Stretch();
        boss.AddImage(atlas[UISprites.ButtonOff], BossFace, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Label", boss.Transform).Stretch(20f, 8f, 20f, 0f).AddLabel(BossStartText, 88f, Color.White);
        boss.GameObject.SetActive(false);
        button.bossObjects.Add(boss.GameObject);

        var group = element.GameObject.GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        button.showDuration = 0.3f;
        return button;
    }
}
