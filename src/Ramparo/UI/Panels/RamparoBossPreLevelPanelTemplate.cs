using System.Numerics;
using Ramparo.BossGameMode.UI;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Level;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The boss pre-level screen on the 1080 x 1920 reference: a "Back" button at the top left, the
/// boss mode's coins at the top, the settings corner at the top right, a plum plate under them with
/// the boss's damage bar (the boss's name above it, the chest at its end, a hint of what it pays),
/// the coins-for-advert button under the plate, the tower editing (the add-block button, the block
/// drag over the tower) and a fat crimson "Fight" button above the bottom edge. It starts hidden.
/// </summary>
public sealed class RamparoBossPreLevelPanelTemplate(SpriteAtlas atlas) : PanelTemplate<RamparoBossPreLevelPanel>
{
    public const string StartText = "Fight";
    public const string BackText = "Back";
    public const string DamageHint = "Damage the boss to earn chests";

    public override string Name => nameof(RamparoBossPreLevelPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, RamparoBossPreLevelPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var screen = root.GetComponent<RectTransform>()!;

        var editing = new TowerEditingParts(atlas);
        window.BlocksDragUI = editing.Drag(screen);
        Plate(screen, window);
        window.generalCoinsCounter = editing.Coins(screen);
        window.addBlockButton = editing.AddBlock(screen);
        window.GetCoinsRewardButton = editing.CoinsForAdvert(screen);
        // Under the boss's plate, which takes the top of the screen.
        window.GetCoinsRewardButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30f, -500f);
        window.BackButton = Back(screen);
        window.StartButton = Start(screen);
        window._settingButtonsManager = screen.AddSettingButtons(atlas);
    }

    /// <summary>The plate with the title, the damage bar and a hint of what the bar pays.</summary>
    private void Plate(RectTransform screen, RamparoBossPreLevelPanel window)
    {
        var plate = UIElements.Element("BossPlate", screen.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(880f, 250f));
        UIElements.Element("Shadow", plate.Transform).Stretch(8f, -14f, 8f, 12f).AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        plate.AddImage(atlas[BossModeSprites.CardBack], Color.White, ImageType.Sliced, raycastTarget: false);
        window.LevelProgressBaseUI = BossLevelProgressTemplate.Build(atlas, plate.Transform, new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f));
        UIElements.Element("Hint", plate.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(820f, 50f))
            .AddLabel(DamageHint, 36f, Color.White.WithAlpha(0.85f), outline: 0.12f);
    }

    private DefaultButton Back(RectTransform screen)
    {
        var element = UIElements.Element("BackButton", screen.Transform).Place(new Vector2(0f, 1f), new Vector2(30f, -40f), new Vector2(240f, 110f));
        return element.AddButton<DefaultButton>(atlas[UISprites.ButtonOff], UIPalette.Secondary, BackText, 60f);
    }

    private DefaultButton Start(RectTransform screen)
    {
        var element = UIElements.Element("StartButton", screen.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(580f, 180f));
        return element.AddButton<DefaultButton>(atlas[UISprites.ButtonOff], BossModeSprites.Crimson, StartText, 96f);
    }
}
