using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.BossGameMode.UI;

/// <summary>
/// Builds the boss's damage bar into a panel: the boss's name above a dark track, the crimson fill
/// growing from the left, the damage text over the bar, and the chest at the bar's right end with
/// the reward sparkle's root behind it. <see cref="Size"/> is the bar's size on the 1080 x 1920 screen.
/// </summary>
public static class BossLevelProgressTemplate
{
    public static readonly Vector2 Size = new(700f, 60f);

    public static BossLevelProgressUI Build(SpriteAtlas atlas, Transform parent, Vector2 anchor, Vector2 position)
    {
        var bar = UIElements.Element("BossLevelProgress", parent).Place(anchor, position, Size);
        var group = bar.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        var ui = bar.GameObject.AddComponent<BossLevelProgressUI>();
        ui.showDuration = 0.2f;
        ui.hideDuration = 0.2f;

        ui._bossNameText = UIElements.Element("BossName", bar.Transform).Place(new Vector2(0.5f, 1f), new Vector2(-30f, 84f), new Vector2(640f, 70f))
            .AddLabel(string.Empty, 54f, Color.White, outline: 0.14f);
        UIElements.Element("Track", bar.Transform).Stretch(-10f, -10f, -10f, -10f)
            .AddImage(atlas[HudSprites.Pill], UIPalette.Night.WithAlpha(0.9f), ImageType.Sliced, raycastTarget: false);
        var fill = UIElements.Element("Fill", bar.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, Size, new Vector2(0f, 0.5f));
        fill.AddImage(atlas[BossModeSprites.DamageFill], Color.White, ImageType.Simple, raycastTarget: false);
        ui.progressImage = fill;
        ui.bossHealthText = UIElements.Element("Damage", bar.Transform).Stretch()
            .AddLabel("0/0", 44f, Color.White, outline: 0.16f);

        var effectRoot = UIElements.Element("EffectRoot", bar.Transform).Place(new Vector2(1f, 0.5f), new Vector2(10f, 0f), new Vector2(120f));
        var chest = UIElements.Element("Chest", bar.Transform).Place(new Vector2(1f, 0.5f), new Vector2(10f, 6f), new Vector2(130f));
        chest.AddImage(atlas[HudSprites.Chest], Color.White, raycastTarget: false);
        var animation = bar.GameObject.AddComponent<BossLevelProgressUIAnimationComponent>();
        animation._chestGetRewardAnimation = chest.Transform;
        animation._effectRoot = effectRoot.Transform;
        return ui;
    }
}
