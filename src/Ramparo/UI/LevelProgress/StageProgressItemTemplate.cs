using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.LevelProgress;

/// <summary>
/// A stage marker of the level progress bar: a dark pip (the last stage: the enemy fortress) whose
/// gold (lit) face fills from the left. A marker with a reward carries a small chest above it
/// that turns into a green tick once the stage is done.
/// </summary>
public sealed class StageProgressItemTemplate(SpriteAtlas atlas, bool last, bool reward) : ObjectTemplate
{
    public const float PipSize = 64f;
    public const float FortressSize = 112f;

    public override string Name => (last ? "LastStage" : "Stage") + (reward ? "WithReward" : "");

    protected override void Build(GameObject root)
    {
        float size = last ? FortressSize : PipSize;
        var rect = root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var item = root.AddComponent(new StageProgressItemUI { rectTransform = rect });
        item.back = UIElements.Box("Back", root.Transform, Vector2.Zero, new Vector2(size));
        item.back.AddImage(atlas[last ? HudSprites.FortressBack : HudSprites.StageBack], Color.White, raycastTarget: false);
        var fill = UIElements.Box("Fill", root.Transform, Vector2.Zero, new Vector2(size))
            .AddImage(atlas[last ? HudSprites.FortressFill : HudSprites.StageFill], Color.White, ImageType.Filled, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        item.fillImage = fill;
        if (!reward)
            return;

        var badge = UIElements.Box("Reward", root.Transform, new Vector2(0f, size * 0.5f + 30f), new Vector2(64f));
        var view = root.AddComponent<StageProgressItemUIRewardView>();
        view._activeRoot = UIElements.Box("Chest", badge.Transform, Vector2.Zero, new Vector2(72f, 64f))
            .AddImage(atlas[HudSprites.Chest], Color.White, raycastTarget: false).GameObject;
        view._inactiveRoot = UIElements.Box("Collected", badge.Transform, Vector2.Zero, new Vector2(52f))
            .AddImage(atlas[HudSprites.Tick], Color.White, raycastTarget: false).GameObject;
        view._inactiveRoot.SetActive(false);
    }
}
