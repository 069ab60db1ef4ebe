using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Inventory;

/// <summary>A gear cell of <see cref="Size"/>: a glowing best-item frame (its holder hidden) behind the rarity back, the icon and a level tag; invisible until shown.</summary>
public sealed class PlayerStuffItemUITemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const float Size = 220f;

    public override string Name => nameof(PlayerStuffItemUI);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var cell = root.AddComponent<PlayerStuffItemUI>();
        cell.sprites = atlas;

        var best = UIElements.Element("Best", root.Transform).Stretch();
        UIElements.Element("Glow", best.Transform).Stretch(-70f, -70f, -70f, -70f)
            .AddImage(atlas[EngineSprites.SoftDot], Color.White.WithAlpha(0.7f), raycastTarget: false);
        cell.bestRarityFrame = UIElements.Element("Frame", best.Transform).Stretch(-16f, -22f, -16f, -14f)
            .AddImage(atlas[EngineSprites.RoundedBox], Color.White, ImageType.Sliced, raycastTarget: false);
        best.GameObject.SetActive(false);
        UIElements.Element("Shadow", root.Transform).Stretch(4f, -10f, 4f, 8f)
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        cell.back = UIElements.Element("Back", root.Transform).Stretch().AddImage(null, Color.White, raycastTarget: false);
        cell.icon = UIElements.Element("Icon", root.Transform).Stretch(26f, 34f, 26f, 18f).AddImage(null, Color.White, raycastTarget: false);
        cell.levelText = UIElements.Element("Level", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(Size - 20f, 50f))
            .AddLabel(string.Empty, 40f, Color.White);
    }
}
