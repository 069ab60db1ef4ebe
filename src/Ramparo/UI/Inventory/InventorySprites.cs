using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The gear screens' own icons: dust (a small heap of pale lilac crystals), the green arrow of a
/// better item or a slot that can be raised, and the red arrow of a worse item.
/// </summary>
public static class InventorySprites
{
    public const string Dust = "inventory/dust";
    public const string ArrowUp = "inventory/arrow-up";
    public const string ArrowDown = "inventory/arrow-down";

    public static readonly Color DustLilac = Color.FromHex("#D9C8FF");
    public static readonly Color Better = Color.FromHex("#6BE05A");
    public static readonly Color Worse = Color.FromHex("#F0505A");

    private const int IconSize = 96;

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Icon(Dust, PaintDust))
        .Add(Icon(ArrowUp, c => PaintArrow(c, Better, up: true)))
        .Add(Icon(ArrowDown, c => PaintArrow(c, Worse, up: false)));

    private static SpriteDefinition Icon(string name, Action<PixelCanvas> paint) =>
        new(name, IconSize, IconSize, paint) { PixelsPerUnit = IconSize };

    private static void PaintDust(PixelCanvas c)
    {
        static ShapeStyle Style(Color fill) => ShapeStyle.Chunky(fill, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 4.5f };
        c.Draw(Sdf.Polygon(new Vector2(14f, 22f), new Vector2(30f, 58f), new Vector2(46f, 22f)), Style(DustLilac));
        c.Draw(Sdf.Polygon(new Vector2(50f, 22f), new Vector2(68f, 66f), new Vector2(84f, 22f)), Style(DustLilac.Darker(0.1f)));
        c.Draw(Sdf.Polygon(new Vector2(30f, 18f), new Vector2(48f, 82f), new Vector2(66f, 18f)), Style(DustLilac.Lighter(0.08f)));
        c.Draw(Sdf.Circle(new Vector2(44f, 56f), 4f), Color.White.WithAlpha(0.85f));
        c.Draw(Sdf.Circle(new Vector2(80f, 78f), 5f), DustLilac);
        c.Draw(Sdf.Circle(new Vector2(18f, 74f), 3.5f), DustLilac);
    }

    private static void PaintArrow(PixelCanvas c, Color color, bool up)
    {
        float s = up ? 1f : -1f;
        Vector2 P(float x, float y) => new(x, 48f + (s * (y - 48f)));
        var arrow = Sdf.Polygon(P(48f, 86f), P(84f, 48f), P(62f, 48f), P(62f, 12f), P(34f, 12f), P(34f, 48f), P(12f, 48f));
        c.Draw(arrow, ShapeStyle.Chunky(color, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
    }
}
