using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The gear screens' own icons: the green arrow of a better item or a slot that can be raised, and
/// the red arrow of a worse item.
/// </summary>
public static class InventorySprites
{
    public const string ArrowUp = "inventory/arrow-up";
    public const string ArrowDown = "inventory/arrow-down";

    public static readonly Color Better = Color.FromHex("#6BE05A");
    public static readonly Color Worse = Color.FromHex("#F0505A");

    private const int IconSize = 96;

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Icon(ArrowUp, c => PaintArrow(c, Better, up: true)))
        .Add(Icon(ArrowDown, c => PaintArrow(c, Worse, up: false)));

    private static SpriteDefinition Icon(string name, Action<PixelCanvas> paint) =>
        new(name, IconSize, IconSize, paint) { PixelsPerUnit = IconSize };

    private static void PaintArrow(PixelCanvas c, Color color, bool up)
    {
        float s = up ? 1f : -1f;
        Vector2 P(float x, float y) => new(x, 48f + (s * (y - 48f)));
        var arrow = Sdf.Polygon(P(48f, 86f), P(84f, 48f), P(62f, 48f), P(62f, 12f), P(34f, 12f), P(34f, 48f), P(12f, 48f));
        c.Draw(arrow, ShapeStyle.Chunky(color, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
    }
}
