/*
 * Draws the toolbar's art in code from signed-distance shapes and registers it under fixed names.
 * AddTo ties a name to a canvas size and a painter method, while Icon turns a page into one of the
 * same names, so the two must stay in step. The painters place their shapes as offsets from the
 * canvas centre, with positive Y pointing up. A later Draw covers an earlier one, so the order of
 * the calls is part of each picture. The class keeps no changing state: a painter works just on
 * the canvas it is handed.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.UI;

namespace Ramparo.Feature.Toolbar;

/// <summary>
/// The toolbar's painted sprites: the dark tab and the warm selected tab (both for slicing), one
/// icon per page (a steel-blue backpack for the gear, a green evolution crystal, crossed swords for
/// the battle, the violet portal with a gem for the shop, a crimson horned skull for the boss
/// events) and the padlock a locked tab shows instead.
/// </summary>
public static class ToolbarSprites
{
    /// <summary>
    /// These names are the keys between AddTo and whoever asks for a sprite, so use the constants
    /// rather than repeating the text.
    /// </summary>
    public const string Tab = "toolbar/tab";
    public const string TabSelected = "toolbar/tab-selected";
    public const string Inventory = "toolbar/inventory";
    public const string Evolution = "toolbar/evolution";
    public const string Battle = "toolbar/battle";
    public const string Shop = "toolbar/shop";
    public const string Events = "toolbar/events";
    public const string Lock = "toolbar/lock";

    /// <summary>The bar behind the tabs.</summary>
    public static readonly Color Bar = Color.FromHex("#1F2650");

    private static readonly Color TabFace = Color.FromHex("#3A4678");
    private static readonly Color SelectedFace = Color.FromHex("#FFD76A");

    /// <summary>
    /// Changing a size does not rescale the art: the painters' offsets and the slice border are
    /// fixed pixel numbers chosen for 96 and 128, and must be changed along with it.
    /// </summary>
    private const int TabSize = 96;
    private const int IconSize = 128;

    /// <summary>
    /// Returns a catalogue name, not a sprite. A page without an arm here throws instead of showing
    /// a blank tab, so a new page needs a name, an arm, a painter and an entry in AddTo.
    /// </summary>
    public static string Icon(PageId page) => page switch
    {
        PageId.Inventory => Inventory,
        PageId.Evolution => Evolution,
        PageId.Battle => Battle,
        PageId.Shop => Shop,
        PageId.Events => Events,
        _ => throw new ArgumentOutOfRangeException(nameof(page), page, "only the five pages have a tab"),
    };

    /// <summary>
    /// PixelsPerUnit equals the canvas side, which makes a sprite one unit wide. The tab's box
    /// starts 4 pixels in and its corners have radius 24, so they end at pixel 28; the border of 34
    /// keeps them whole and leaves a 28-pixel middle to stretch.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(Tab, TabSize, TabSize, c => PaintTab(c, TabFace)) { PixelsPerUnit = TabSize, Border = SpriteBorder.All(34f) })
        .Add(new SpriteDefinition(TabSelected, TabSize, TabSize, c => PaintTab(c, SelectedFace)) { PixelsPerUnit = TabSize, Border = SpriteBorder.All(34f) })
        .Add(new SpriteDefinition(Inventory, IconSize, IconSize, PaintInventory) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Evolution, IconSize, IconSize, PaintEvolution) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Battle, IconSize, IconSize, PaintBattle) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Shop, IconSize, IconSize, PaintShop) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Events, IconSize, IconSize, PaintEvents) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Lock, IconSize, IconSize, PaintLock) { PixelsPerUnit = IconSize });

    /// <summary>A rounded tab with a lighter top band and a dark outline.</summary>
    private static void PaintTab(PixelCanvas c, Color face) =>
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(44f), 24f), ShapeStyle.Chunky(face, TabSize) with { FillBottom = face.Darker(0.22f) });

    /// <summary>A steel-blue backpack with a flap, a strap buckle and a pocket.</summary>
    private static void PaintInventory(PixelCanvas c)
    {
        var steel = Color.FromHex("#6C9CD8");
        // The carrying loop is a ring centred 4 pixels above the bag's top edge (y 32), so its
        // lower part melts into the bag and the union gets one outline.
        var bag = Sdf.Union(
            Sdf.RoundedBox(c.Center + new Vector2(0f, -8f), new Vector2(38f, 40f), 14f),
            Sdf.Subtract(Sdf.Circle(c.Center + new Vector2(0f, 36f), 18f), Sdf.Circle(c.Center + new Vector2(0f, 36f), 9f)));
        c.Draw(bag, ShapeStyle.Chunky(steel, IconSize) with { FillBottom = steel.Darker(0.3f) });
        c.Draw(Sdf.RoundedBox(c.Center + new Vector2(0f, 14f), new Vector2(38f, 14f), 10f), ShapeStyle.Flat(steel.Lighter(0.25f)) with { Outline = UIPalette.Ink, OutlineWidth = 4f });
        c.Draw(Sdf.RoundedBox(c.Center + new Vector2(0f, -28f), new Vector2(22f, 12f), 5f), ShapeStyle.Flat(steel.Darker(0.15f)) with { Outline = UIPalette.Ink, OutlineWidth = 3.5f });
        // Comes last because it straddles the flap's lower edge at y 0, reaching from -6 to 10.
        c.Draw(Sdf.RoundedBox(c.Center + new Vector2(0f, 2f), new Vector2(7f, 8f), 2f), ShapeStyle.Flat(UIPalette.Gold) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
    }

    /// <summary>A green crystal with a white arrow rising through it.</summary>
    private static void PaintEvolution(PixelCanvas c)
    {
        var green = Color.FromHex("#5BD66A");
        var crystal = Sdf.Polygon(
            c.Center + new Vector2(0f, 52f), c.Center + new Vector2(36f, 20f), c.Center + new Vector2(36f, -22f),
            c.Center + new Vector2(0f, -52f), c.Center + new Vector2(-36f, -22f), c.Center + new Vector2(-36f, 20f));
        c.Draw(crystal, ShapeStyle.Chunky(green.Lighter(0.15f), IconSize) with { FillBottom = green.Darker(0.35f) });
        // The shaft's top, at y 8, runs 2 pixels into the head, whose base is at y 6, so the union
        // leaves no seam or outline between them.
        var arrow = Sdf.Union(
            Sdf.Polygon(c.Center + new Vector2(0f, 32f), c.Center + new Vector2(20f, 6f), c.Center + new Vector2(-20f, 6f)),
            Sdf.RoundedBox(c.Center + new Vector2(0f, -14f), new Vector2(8f, 22f), 3f));
        c.Draw(arrow, ShapeStyle.Flat(Color.White) with { Outline = green.Darker(0.6f), OutlineWidth = 3f });
    }

    /// <summary>Two steel swords crossed, with gold guards and wooden grips.</summary>
    private static void PaintBattle(PixelCanvas c)
    {
        // The side mirrors the sword. With 1 the tip is at the upper right, and that sword is
        // painted second, so it lies on top where the blades cross near the centre.
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = c.Center + new Vector2(40f * side, 42f);
            var pommel = c.Center + new Vector2(-34f * side, -36f);
            // The blade takes 72% of the way from tip to pommel and the grip the rest: for side 1
            // the guard lands at about (-13.3, -14.2).
            var guard = Vector2.Lerp(tip, pommel, 0.72f);
            var blade = Sdf.Union(Sdf.Capsule(tip, guard, 8f), Sdf.Circle(tip, 8f));
            c.Draw(blade, ShapeStyle.Chunky(Color.FromHex("#E4E8EE"), IconSize) with { FillBottom = Color.FromHex("#9AA4B4") });
            // Swapping the components and negating one turns the sword's direction by a right
            // angle; scaled to 17, it gives a guard 34 pixels long before its round ends.
            var across = Vector2.Normalize(new Vector2(tip.Y - pommel.Y, -(tip.X - pommel.X))) * 17f;
            c.Draw(Sdf.Capsule(guard - across, guard + across, 6f), ShapeStyle.Flat(UIPalette.Gold) with { Outline = UIPalette.Ink, OutlineWidth = 3.5f });
            c.Draw(Sdf.Capsule(guard, pommel, 6f), ShapeStyle.Flat(Color.FromHex("#9A5E34")) with { Outline = UIPalette.Ink, OutlineWidth = 3.5f });
        }
    }

    /// <summary>The summoning portal: a violet ring with a cyan gem at its heart.</summary>
    private static void PaintShop(PixelCanvas c)
    {
        var violet = Color.FromHex("#8A4FE0");
        var cyan = Color.FromHex("#5EE6F2");
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 52f), Sdf.Circle(c.Center, 34f)), ShapeStyle.Chunky(violet.Lighter(0.2f), IconSize) with { FillBottom = violet.Darker(0.3f) });
        // The disc's radius matches the ring's hole, so no gap shows between them.
        c.Draw(Sdf.Circle(c.Center, 34f), Color.FromHex("#2A1E5C"));
        var gem = Sdf.Polygon(
            c.Center + new Vector2(-14f, 20f), c.Center + new Vector2(14f, 20f), c.Center + new Vector2(24f, 6f),
            c.Center + new Vector2(0f, -24f), c.Center + new Vector2(-24f, 6f));
        c.Draw(gem, ShapeStyle.Flat(cyan) with { FillBottom = violet, Outline = UIPalette.Ink, OutlineWidth = 3.5f });
        // A pale facet on the gem's upper part, narrow enough to stay inside the gem's outline.
        c.Draw(Sdf.Polygon(c.Center + new Vector2(-8f, 20f), c.Center + new Vector2(8f, 20f), c.Center + new Vector2(12f, 8f), c.Center + new Vector2(-12f, 8f)), cyan.Lighter(0.5f));
    }

    /// <summary>A crimson horned skull: the boss fights.</summary>
    private static void PaintEvents(PixelCanvas c)
    {
        var crimson = Color.FromHex("#D23A48");
        var horns = Sdf.Union(
            Sdf.Polygon(c.Center + new Vector2(-30f, 20f), c.Center + new Vector2(-54f, 52f), c.Center + new Vector2(-14f, 30f)),
            Sdf.Polygon(c.Center + new Vector2(30f, 20f), c.Center + new Vector2(54f, 52f), c.Center + new Vector2(14f, 30f)));
        // Horns go first: their inner corners lie within the skull's 36-pixel circle, which then
        // hides the roots.
        c.Draw(horns, ShapeStyle.Chunky(Color.FromHex("#F2E6C8"), IconSize));
        var skull = Sdf.Union(Sdf.Circle(c.Center + new Vector2(0f, 8f), 36f), Sdf.RoundedBox(c.Center + new Vector2(0f, -30f), new Vector2(22f, 16f), 6f));
        c.Draw(skull, ShapeStyle.Chunky(crimson, IconSize) with { FillBottom = crimson.Darker(0.3f) });
        foreach (var side in new[] { -1f, 1f })
            c.Draw(Sdf.Ellipse(c.Center + new Vector2(14f * side, 6f), new Vector2(10f, 12f)), UIPalette.Ink);
        c.Draw(Sdf.Polygon(c.Center + new Vector2(0f, -6f), c.Center + new Vector2(6f, -16f), c.Center + new Vector2(-6f, -16f)), UIPalette.Ink);
        // Three dark slots at x -11, 0 and 11 cut the jaw into four teeth.
        for (int i = -1; i <= 1; i++)
            c.Draw(Sdf.RoundedBox(c.Center + new Vector2(i * 11f, -34f), new Vector2(3f, 7f), 1f), UIPalette.Ink);
    }

    /// <summary>A grey padlock with a dark keyhole.</summary>
    private static void PaintLock(PixelCanvas c)
    {
        var grey = Color.FromHex("#B8B0A4");
        // Subtracting the smaller box leaves a closed loop with sides 12 pixels thick. Its bottom
        // reaches y -8, below the body's top at 16, so the body must be drawn afterwards to make
        // it look like an open shackle.
        c.Draw(Sdf.Subtract(Sdf.RoundedBox(c.Center + new Vector2(0f, 22f), new Vector2(26f, 30f), 24f), Sdf.RoundedBox(c.Center + new Vector2(0f, 20f), new Vector2(14f, 22f), 13f)),
            ShapeStyle.Chunky(Color.FromHex("#D8D2C8"), IconSize));
        c.Draw(Sdf.RoundedBox(c.Center + new Vector2(0f, -16f), new Vector2(40f, 32f), 10f), ShapeStyle.Chunky(grey, IconSize) with { FillBottom = grey.Darker(0.3f) });
        c.Draw(Sdf.Union(Sdf.Circle(c.Center + new Vector2(0f, -10f), 8f), Sdf.Capsule(c.Center + new Vector2(0f, -12f), c.Center + new Vector2(0f, -30f), 4f)), UIPalette.Ink);
    }
}
