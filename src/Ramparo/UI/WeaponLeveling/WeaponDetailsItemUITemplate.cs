/*
 * Builds the object for one weapon-details cell: a fixed-size root that starts hidden and takes no
 * input, with stretched image layers under it. The icon layer is made without a sprite and handed
 * to the WeaponDetailsItemUI on the same root, whose SetData fills it later.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.WeaponLeveling;

/// <summary>A weapon-details cell of <see cref="Size"/>: a steel tile with the details icon; invisible until shown.</summary>
public sealed class WeaponDetailsItemUITemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const float Size = 220f;

    private static readonly Color Steel = Color.FromHex("#4B5566");

    public override string Name => nameof(WeaponDetailsItemUI);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size);
        var group = root.AddComponent<CanvasGroup>();
        // Whoever shows the cell has to raise this alpha, which WeaponDetailsItemUI.CanvasGroup
        // gives access to.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var cell = root.AddComponent<WeaponDetailsItemUI>();

        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Element("Shadow", root.Transform).Stretch(4f, -10f, 4f, 8f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Tile", root.Transform).Stretch().AddImage(rounded, Steel.Darker(0.35f), ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Face", root.Transform).Stretch(8f, 14f, 8f, 8f).AddImage(rounded, Steel, ImageType.Sliced, raycastTarget: false);
        // Created last, after the shadow, tile and face. Insets of 30 leave the icon 160 of the
        // cell's 220 each way.
        cell.icon = UIElements.Element("Icon", root.Transform).Stretch(30f, 30f, 30f, 30f).AddImage(null, Color.White, raycastTarget: false);
    }
}
