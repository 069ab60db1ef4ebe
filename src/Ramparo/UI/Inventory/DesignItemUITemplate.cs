/*
 * Builds the object tree for one design stock cell and hands its icon and count label to the
 * DesignItemUI on the root, whose SetData writes to them later.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Inventory;

/// <summary>A design stock cell of <see cref="Size"/>: a blueprint-blue tile with the design's icon and its count at the bottom right.</summary>
public sealed class DesignItemUITemplate(SpriteAtlas atlas) : ObjectTemplate
{
    /// <summary>
    /// The design grid in InventoryPageTemplate spells out the same 100 as its cell size, so the
    /// two have to change together.
    /// </summary>
    public const float Size = 100f;

    private static readonly Color Tile = Color.FromHex("#24406E");

    public override string Name => nameof(DesignItemUI);

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Size);
        root.AddComponent<CanvasGroup>();
        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Element("Shadow", root.Transform).Stretch(3f, -8f, 3f, 6f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        var back = rect.AddImage(rounded, Tile, ImageType.Sliced);
        var preview = UIElements.Element("Icon", root.Transform).Stretch(10f, 16f, 10f, 6f).AddImage(null, Color.White, raycastTarget: false);
        // Anchor and pivot both sit on the right edge, so the label ends 6 units inside the tile
        // and longer numbers grow to the left.
        var count = UIElements.Element("Count", root.Transform).Place(new Vector2(1f, 0f), new Vector2(-6f, 18f), new Vector2(90f, 40f), new Vector2(1f, 0.5f))
            .AddLabel("0", 34f, Color.White, TextAnchor.MiddleRight);
        root.AddComponent<Button>().TargetGraphic = back;
        var cell = root.AddComponent<DesignItemUI>();
        cell.preview = preview;
        cell.countText = count;
    }
}
