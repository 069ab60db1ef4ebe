/*
 * Builds the card's element tree and hands the view its atlas, back, icon and level label, with
 * both images still lacking a sprite and the label empty.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>A gear item's reward card of <see cref="Size"/>: a soft shadow, the rarity back, the item's icon and its level.</summary>
public sealed class StuffRewardViewTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const float Size = 220f;

    public override string Name => nameof(StuffRewardView);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size);
        var view = root.AddComponent<StuffRewardView>();
        view.sprites = atlas;
        // The negative bottom inset pushes the shadow 12 units below the card, while its sides
        // stay 4 units inside.
        UIElements.Element("Shadow", root.Transform).Stretch(4f, -12f, 4f, 10f)
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        view._rarityBack = UIElements.Element("Back", root.Transform).Stretch().AddImage(null, Color.White, raycastTarget: false);
        // The insets take 26 + 26 across and 34 + 18 down, leaving a 168-unit square of the 220,
        // centred 8 units above the card's middle.
        view._preview = UIElements.Element("Icon", root.Transform).Stretch(26f, 34f, 26f, 18f).AddImage(null, Color.White, raycastTarget: false);
        view._levelText = UIElements.Element("Level", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(Size - 20f, 50f))
            .AddLabel(string.Empty, 40f, Color.White);
    }
}
