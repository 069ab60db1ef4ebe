using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI;

/// <summary>
/// The fight screen's own painted sprites: the energy bolt, the advert's play badge, the restart
/// arrow, the tutorial hand, the level bar's track and fill, the stage pips, the fortress of the
/// last stage, the reward chest and its collected tick, and the HUD's dark pill for counters.
/// </summary>
public static class HudSprites
{
    /// <summary>A lightning bolt in electric yellow: in-fight energy.</summary>
    public const string Energy = "hud/energy";

    /// <summary>A violet disc with a white play triangle: the action plays an advert.</summary>
    public const string PlayBadge = "hud/play-badge";

    /// <summary>A round steel button with a white circular arrow.</summary>
    public const string Restart = "hud/restart";

    /// <summary>A white hand pointing down with its index finger.</summary>
    public const string Hand = "hud/hand";

    /// <summary>The level bar's dark track, for slicing.</summary>
    public const string BarTrack = "hud/bar-track";

    /// <summary>The level bar's green fill at the bar's size (<see cref="BarSize"/>), for filling from the left.</summary>
    public const string BarFill = "hud/bar-fill";

    /// <summary>A stage pip's empty back.</summary>
    public const string StageBack = "hud/stage-back";

    /// <summary>A stage pip's full face.</summary>
    public const string StageFill = "hud/stage-fill";

    /// <summary>The last stage's back: the enemy fortress in shadow.</summary>
    public const string FortressBack = "hud/fortress-back";

    /// <summary>The last stage's full face: the fortress lit.</summary>
    public const string FortressFill = "hud/fortress-fill";

    /// <summary>A small chest with gold trim: the stage still pays a reward.</summary>
    public const string Chest = "hud/chest";

    /// <summary>A green disc with a white tick: the stage's reward is earned.</summary>
    public const string Tick = "hud/tick";

    /// <summary>A rounded ring, for slicing: the rim of a running booster's button.</summary>
    public const string Rim = "hud/rim";

    /// <summary>A small dark slot, for slicing: the track of the energy bar.</summary>
    public const string Slot = "hud/slot";

    /// <summary>A small electric-yellow bar, for slicing: the energy bar's fill.</summary>
    public const string SlotFill = "hud/slot-fill";

    /// <summary>A translucent dark pill, for slicing, behind counters.</summary>
    public const string Pill = "hud/pill";

    /// <summary>The level bar's size in reference pixels.</summary>
    public static readonly Vector2 BarSize = new(600f, 44f);

    public static readonly Color EnergyYellow = Color.FromHex("#FFE04A");
    public static readonly Color BarGreen = Color.FromHex("#7CD64B");

    private static readonly Color Steel = Color.FromHex("#6F7F99");
    private static readonly Color Wood = Color.FromHex("#B9783F");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Energy, 96, 96, PaintBolt))
        .Add(Sprite(PlayBadge, 64, 64, PaintPlayBadge))
        .Add(Sprite(Restart, 96, 96, PaintRestart))
        .Add(Sprite(Hand, 96, 128, PaintHand))
        .Add(Sliced(BarTrack, 64, 48, c => PaintBar(c, UIPalette.Night.WithAlpha(0.85f), Color.FromHex("#0E1126")), 22f))
        .Add(Sprite(BarFill, (int)BarSize.X, (int)BarSize.Y, c => PaintBar(c, BarGreen, BarGreen.Darker(0.55f))))
        .Add(Sprite(StageBack, 64, 64, c => PaintPip(c, Color.FromHex("#2B3258"))))
        .Add(Sprite(StageFill, 64, 64, c => PaintPip(c, UIPalette.Gold)))
        .Add(Sprite(FortressBack, 112, 112, c => PaintFortress(c, Color.FromHex("#2B3258"), Color.FromHex("#5B4A7A"))))
        .Add(Sprite(FortressFill, 112, 112, c => PaintFortress(c, Color.FromHex("#8E5BC9"), Color.FromHex("#7CF0C8"))))
        .Add(Sprite(Chest, 72, 64, PaintChest))
        .Add(Sprite(Tick, 64, 64, PaintTick))
        .Add(Sliced(Rim, 96, 96, c => c.Draw(Sdf.Subtract(Sdf.RoundedBox(c.Center, new Vector2(46f), 30f), Sdf.RoundedBox(c.Center, new Vector2(36f), 22f)), Color.White), 40f))
        .Add(Sliced(Slot, 32, 32, c => c.Draw(Sdf.RoundedBox(c.Center, new Vector2(14f), 10f), ShapeStyle.Flat(Color.FromHex("#0E1126").WithAlpha(0.9f))), 12f))
        .Add(Sliced(SlotFill, 32, 32, c => c.Draw(Sdf.RoundedBox(c.Center, new Vector2(13f), 9f), ShapeStyle.Flat(EnergyYellow) with { Highlight = EnergyYellow.Lighter(0.5f), HighlightDepth = 6f }), 12f))
        .Add(Sliced(Pill, 96, 96, c => c.Draw(Sdf.RoundedBox(c.Center, new Vector2(44f), 40f), ShapeStyle.Flat(UIPalette.Night.WithAlpha(0.72f)) with { Outline = Color.White.WithAlpha(0.22f), OutlineWidth = 3f }), 44f));

    private static SpriteDefinition Sprite(string name, int width, int height, Action<PixelCanvas> paint) =>
        new(name, width, height, paint) { PixelsPerUnit = 100f };

    private static SpriteDefinition Sliced(string name, int width, int height, Action<PixelCanvas> paint, float border) =>
        new(name, width, height, paint) { PixelsPerUnit = 100f, Border = SpriteBorder.All(border) };

    private static void PaintBolt(PixelCanvas c)
    {
        var bolt = Sdf.Polygon(
            new Vector2(58f, 90f), new Vector2(22f, 44f), new Vector2(46f, 44f),
            new Vector2(36f, 6f), new Vector2(76f, 56f), new Vector2(52f, 56f));
        c.Draw(bolt, ShapeStyle.Chunky(EnergyYellow, 96f) with { Outline = Color.FromHex("#5A3A08"), OutlineWidth = 5f });
    }

    private static void PaintPlayBadge(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 28f), ShapeStyle.Chunky(UIPalette.Advert, 64f));
        var triangle = Sdf.Polygon(new Vector2(25f, 44f), new Vector2(25f, 20f), new Vector2(46f, 32f));
        c.Draw(Sdf.Offset(triangle, 1.5f), Color.White);
    }

    private static void PaintRestart(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 44f), ShapeStyle.Chunky(Steel, 96f));
        var ring = Sdf.Subtract(Sdf.Circle(c.Center, 26f), Sdf.Circle(c.Center, 15f));
        // The ring opens at the top right, where the arrow head sits.
        var gap = Sdf.Polygon(c.Center, c.Center + new Vector2(40f, 40f), c.Center + new Vector2(40f, 0f));
        var head = Sdf.Polygon(c.Center + new Vector2(10f, 32f), c.Center + new Vector2(34f, 34f), c.Center + new Vector2(26f, 10f));
        c.Draw(Sdf.Union(Sdf.Subtract(ring, gap), head), ShapeStyle.Flat(Color.White) with { Outline = Steel.Darker(0.6f), OutlineWidth = 3f });
    }

    private static void PaintHand(PixelCanvas c)
    {
        var skin = Color.FromHex("#FFF6E8");
        var finger = Sdf.Capsule(new Vector2(40f, 16f), new Vector2(40f, 66f), 11f);
        var fist = Sdf.RoundedBox(new Vector2(54f, 78f), new Vector2(24f, 21f), 15f);
        var knuckles = Sdf.Union(Sdf.Circle(new Vector2(74f, 62f), 9f), Sdf.Union(Sdf.Circle(new Vector2(76f, 78f), 9f), Sdf.Circle(new Vector2(74f, 93f), 8f)));
        var hand = Sdf.Union(Sdf.Union(finger, fist), knuckles);
        c.Draw(hand, ShapeStyle.Chunky(skin, 96f) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
        // Creases between the curled fingers.
        for (int i = 0; i < 2; i++)
            c.Draw(Sdf.Capsule(new Vector2(62f, 70f + i * 15f), new Vector2(72f, 70f + i * 15f), 1.6f), UIPalette.Ink.WithAlpha(0.6f));
        var cuff = Sdf.RoundedBox(new Vector2(54f, 110f), new Vector2(26f, 9f), 6f);
        c.Draw(cuff, ShapeStyle.Flat(UIPalette.Secondary) with { Outline = UIPalette.Ink, OutlineWidth = 4f });
    }

    private static void PaintBar(PixelCanvas c, Color fill, Color outline) =>
        c.Draw(Sdf.RoundedBox(c.Center, c.Center - new Vector2(3f), c.Center.Y - 3f), new ShapeStyle(fill)
        {
            Outline = outline,
            OutlineWidth = 3.5f,
            Highlight = fill.Lighter(0.3f),
            HighlightDepth = 8f,
        });

    private static void PaintPip(PixelCanvas c, Color fill) =>
        c.Draw(Sdf.Circle(c.Center, 27f), ShapeStyle.Chunky(fill, 64f) with { Outline = Color.FromHex("#0E1126"), OutlineWidth = 4.5f });

    private static void PaintFortress(PixelCanvas c, Color wall, Color core)
    {
        var body = Sdf.RoundedBox(new Vector2(56f, 42f), new Vector2(38f, 30f), 6f);
        for (int i = 0; i < 4; i++)
            body = Sdf.Union(body, Sdf.RoundedBox(new Vector2(26f + i * 20f, 78f), new Vector2(7f, 10f), 2f));
        c.Draw(body, ShapeStyle.Chunky(wall, 112f) with { Outline = Color.FromHex("#0E1126"), OutlineWidth = 5f });
        c.Draw(Sdf.Circle(new Vector2(56f, 46f), 11f), ShapeStyle.Flat(core) with { Outline = core.Darker(0.5f), OutlineWidth = 2.5f });
        c.Draw(Sdf.RoundedBox(new Vector2(56f, 22f), new Vector2(9f, 10f), 8f), Color.FromHex("#0E1126").WithAlpha(0.85f));
    }

    private static void PaintChest(PixelCanvas c)
    {
        var box = Sdf.RoundedBox(new Vector2(36f, 24f), new Vector2(28f, 16f), 4f);
        var lid = Sdf.RoundedBox(new Vector2(36f, 46f), new Vector2(28f, 10f), 9f);
        c.Draw(Sdf.Union(box, lid), ShapeStyle.Chunky(Wood, 72f));
        c.Draw(Sdf.RoundedBox(new Vector2(36f, 36f), new Vector2(28f, 3.5f), 1f), UIPalette.Gold);
        c.Draw(Sdf.RoundedBox(new Vector2(36f, 32f), new Vector2(6f, 8f), 2f), ShapeStyle.Flat(UIPalette.Gold) with { Outline = Wood.Darker(0.6f), OutlineWidth = 2f });
    }

    private static void PaintTick(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 27f), ShapeStyle.Chunky(UIPalette.Primary, 64f));
        var tick = Sdf.Union(
            Sdf.Capsule(new Vector2(20f, 33f), new Vector2(29f, 23f), 5f),
            Sdf.Capsule(new Vector2(29f, 23f), new Vector2(45f, 42f), 5f));
        c.Draw(tick, Color.White);
    }
}
