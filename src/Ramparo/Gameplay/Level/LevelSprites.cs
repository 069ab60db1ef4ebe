using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The level views' pictures, painted by code: for every world a sky gradient, three skyline tiles
/// (far, middle, near: each lighter and bluer with distance) and the ground tile with its three
/// lanes, plus the shadows every level lays under enemies and enemy towers. Tiles are
/// <see cref="TileWidth"/> wide and repeat seamlessly: nothing crosses their side edges.
/// </summary>
public static class LevelSprites
{
    /// <summary>World width of every repeating tile; more than the screen is wide, so two tiles always cover it.</summary>
    public const float TileWidth = 14f;

    public const string EnemyShadow = "level/enemyShadow";
    public const string EnemyTowerShadow = "level/enemyTowerShadow";

    /// <summary>World y of the bottom of the ground tile, below the screen.</summary>
    public const float GroundBottom = -10f;

    /// <summary>World y of the top of the ground tile: a grass verge just above the top road.</summary>
    public const float GroundTop = -4f;

    public static readonly Layer Far = new("far", 24f, 6f, -4.6f);
    public static readonly Layer Mid = new("mid", 32f, 4.5f, -4.6f);
    public static readonly Layer Near = new("near", 40f, 3.2f, -4.3f);
    public static readonly Layer Ground = new("ground", 40f, GroundTop - GroundBottom, GroundBottom);

    private static readonly Color Line = Color.FromHex("#2A211C");

    /// <summary>A skyline or ground tile: its pixels per unit, world height and the world y of its bottom edge.</summary>
    public sealed record Layer(string Part, float PixelsPerUnit, float Height, float Bottom)
    {
        public string SpriteName(LevelTheme theme) => $"level/{theme.Name}/{Part}";
    }

    public static string Sky(LevelTheme theme) => $"level/{theme.Name}/sky";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        foreach (var theme in LevelTheme.All)
        {
            catalogue.Add(new SpriteDefinition(Sky(theme), 4, 128, c => c.FillVerticalGradient(theme.SkyTop, theme.SkyHorizon)) { PixelsPerUnit = 6.4f });
            catalogue.Add(Tile(Far, theme, c => PaintSkyline(c, theme, theme.Far, 0.55f, 1.7f, outline: false)));
            catalogue.Add(Tile(Mid, theme, c => PaintSkyline(c, theme, theme.Mid, 0.35f, 1.15f, outline: false)));
            catalogue.Add(Tile(Near, theme, c => PaintSkyline(c, theme, theme.Near, 0.18f, 0.8f, outline: true)));
            catalogue.Add(Tile(Ground, theme, c => PaintGround(c, theme)));
        }
        return catalogue
            .Add(new SpriteDefinition(EnemyShadow, 96, 28, PaintShadow) { PixelsPerUnit = 100f, Border = new SpriteBorder(40f, 0f, 40f, 0f) })
            .Add(new SpriteDefinition(EnemyTowerShadow, 320, 48, PaintShadow) { PixelsPerUnit = 100f });
    }

    private static SpriteDefinition Tile(Layer layer, LevelTheme theme, Action<PixelCanvas> paint) =>
        new(layer.SpriteName(theme), (int)MathF.Round(TileWidth * layer.PixelsPerUnit), (int)MathF.Round(layer.Height * layer.PixelsPerUnit), paint)
        {
            PixelsPerUnit = layer.PixelsPerUnit,
            Pivot = Vector2.Zero,
        };

    private static void PaintShadow(PixelCanvas c) =>
        c.Draw(Sdf.Ellipse(c.Center, new Vector2(c.Width * 0.5f - 2f, c.Height * 0.5f - 2f)), Color.Black.WithAlpha(0.32f));

    /// <summary>
    /// A band of rolling hills rising to <paramref name="hillHeight"/> of the tile, crowned with the
    /// world's scenery at <paramref name="scale"/>; hills and scenery keep clear of the side edges.
    /// </summary>
    private static void PaintSkyline(PixelCanvas c, LevelTheme theme, Color colour, float hillHeight, float scale, bool outline)
    {
        float w = c.Width, h = c.Height;
        float baseY = h * hillHeight * 0.55f;
        ShapeSdf hills = Sdf.RoundedBox(new Vector2(w * 0.5f, baseY * 0.5f - 4f), new Vector2(w * 0.5f + 8f, baseY * 0.5f + 4f), 0f);
        ReadOnlySpan<float> humps = [0.12f, 0.3f, 0.5f, 0.68f, 0.86f];
        for (int i = 0; i < humps.Length; i++)
        {
            float rx = w * (0.08f + 0.03f * (i % 2));
            float ry = h * hillHeight * (0.35f + 0.12f * ((i * 3) % 4) / 3f);
            float cx = Math.Clamp(w * humps[i], rx + 2f, w - rx - 2f);
            hills = Sdf.Union(hills, Sdf.Ellipse(new Vector2(cx, baseY), new Vector2(rx, ry)));
        }
        ShapeSdf scenery = Scenery(theme.Scenery, w, baseY + h * hillHeight * 0.2f, c.Height / scale / 4.5f);
        var shape = Sdf.Union(hills, scenery);
        var style = outline
            ? ShapeStyle.Chunky(colour, h * 0.6f) with { Outline = colour.Darker(0.45f), OutlineWidth = 2f, ShadowDepth = 0f, HighlightDepth = 4f }
            : ShapeStyle.Flat(colour) with { Highlight = colour.Lighter(0.12f), HighlightDepth = 3f };
        c.Draw(shape, style);
    }

    /// <summary>The world's skyline pieces along the tile, standing on <paramref name="groundY"/>; <paramref name="unit"/> is the pixel size of one piece's module.</summary>
    private static ShapeSdf Scenery(LevelScenery scenery, float width, float groundY, float unit)
    {
        ReadOnlySpan<float> places = [0.07f, 0.22f, 0.41f, 0.58f, 0.76f, 0.92f];
        ShapeSdf shape = static _ => float.MaxValue;
        for (int i = 0; i < places.Length; i++)
        {
            float size = unit * (0.8f + 0.25f * ((i * 7) % 3));
            float x = Math.Clamp(width * places[i], size * 1.6f, width - size * 1.6f);
            shape = Sdf.Union(shape, Piece(scenery, new Vector2(x, groundY), size, i));
        }
        return shape;
    }

    private static ShapeSdf Piece(LevelScenery scenery, Vector2 foot, float s, int index) => scenery switch
    {
        LevelScenery.Graveyard => index % 2 == 0 ? DeadTree(foot, s) : Tombstone(foot, s, index),
        LevelScenery.Mushrooms => Mushroom(foot, s * (index % 2 == 0 ? 1.2f : 0.8f)),
        LevelScenery.Volcanoes => index % 3 == 0 ? Volcano(foot, s) : Palm(foot, s, index),
        LevelScenery.Spires => Spire(foot, s, index),
        LevelScenery.Factories => index % 2 == 0 ? Chimneys(foot, s) : Cog(foot, s),
        LevelScenery.Crystals => index % 3 == 1 ? Dome(foot, s) : Crystal(foot, s, index),
        _ => throw new ArgumentOutOfRangeException(nameof(scenery), scenery, null),
    };

    private static ShapeSdf DeadTree(Vector2 foot, float s)
    {
        var top = foot + new Vector2(0f, s * 1.6f);
        var trunk = Sdf.Capsule(foot, top, s * 0.09f);
        var left = Sdf.Capsule(foot + new Vector2(0f, s * 0.9f), foot + new Vector2(-s * 0.5f, s * 1.45f), s * 0.05f);
        var right = Sdf.Capsule(foot + new Vector2(0f, s * 1.15f), foot + new Vector2(s * 0.45f, s * 1.7f), s * 0.045f);
        var twig = Sdf.Capsule(top, top + new Vector2(s * 0.2f, s * 0.3f), s * 0.035f);
        return Sdf.Union(Sdf.Union(trunk, left), Sdf.Union(right, twig));
    }

    private static ShapeSdf Tombstone(Vector2 foot, float s, int index)
    {
        var stone = Sdf.Rotate(Sdf.RoundedBox(foot + new Vector2(0f, s * 0.35f), new Vector2(s * 0.22f, s * 0.35f), s * 0.18f), foot, index % 4 == 1 ? 8f : -6f);
        var post = Sdf.Capsule(foot + new Vector2(s * 0.6f, 0f), foot + new Vector2(s * 0.6f, s * 0.8f), s * 0.05f);
        var bar = Sdf.Capsule(foot + new Vector2(s * 0.42f, s * 0.58f), foot + new Vector2(s * 0.78f, s * 0.58f), s * 0.05f);
        return Sdf.Union(stone, Sdf.Union(post, bar));
    }

    private static ShapeSdf Mushroom(Vector2 foot, float s)
    {
        var stem = Sdf.Capsule(foot, foot + new Vector2(s * 0.05f, s * 1.1f), s * 0.13f);
        var capCentre = foot + new Vector2(s * 0.05f, s * 1.1f);
        var cap = Sdf.Intersect(Sdf.Ellipse(capCentre, new Vector2(s * 0.6f, s * 0.45f)), Sdf.RoundedBox(capCentre + new Vector2(0f, s * 0.5f), new Vector2(s, s * 0.5f), 0f));
        return Sdf.Union(stem, Sdf.Offset(cap, s * 0.02f));
    }

    private static ShapeSdf Volcano(Vector2 foot, float s) =>
        Sdf.Union(
            Sdf.Polygon(foot + new Vector2(-s * 1.3f, 0f), foot + new Vector2(-s * 0.28f, s * 1.5f), foot + new Vector2(s * 0.28f, s * 1.5f), foot + new Vector2(s * 1.3f, 0f)),
            Sdf.Union(Sdf.Circle(foot + new Vector2(s * 0.1f, s * 1.8f), s * 0.22f), Sdf.Circle(foot + new Vector2(s * 0.35f, s * 2.1f), s * 0.16f)));

    private static ShapeSdf Palm(Vector2 foot, float s, int index)
    {
        float lean = index % 2 == 0 ? 0.25f : -0.2f;
        var top = foot + new Vector2(s * lean, s * 1.3f);
        var trunk = Sdf.Capsule(foot, top, s * 0.06f);
        ShapeSdf fronds = Sdf.Circle(top, s * 0.08f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (0.1f + 0.2f * i);
            var tip = top + new Vector2(MathF.Cos(a) * s * 0.55f, MathF.Sin(a) * s * 0.25f - s * 0.12f);
            fronds = Sdf.Union(fronds, Sdf.Capsule(top, tip, s * 0.05f));
        }
        return Sdf.Union(trunk, fronds);
    }

    private static ShapeSdf Spire(Vector2 foot, float s, int index)
    {
        float tall = s * (1.4f + 0.3f * (index % 3));
        var spike = Sdf.Polygon(foot + new Vector2(-s * 0.32f, 0f), foot + new Vector2(s * 0.04f, tall), foot + new Vector2(s * 0.3f, 0f));
        var crag = Sdf.Polygon(foot + new Vector2(s * 0.15f, 0f), foot + new Vector2(s * 0.55f, tall * 0.55f), foot + new Vector2(s * 0.8f, 0f));
        var thread = Sdf.Capsule(foot + new Vector2(s * 0.04f, tall * 0.8f), foot + new Vector2(s * 0.55f, tall * 0.5f), s * 0.015f);
        return Sdf.Union(Sdf.Union(spike, crag), thread);
    }

    private static ShapeSdf Chimneys(Vector2 foot, float s)
    {
        var hall = Sdf.RoundedBox(foot + new Vector2(0f, s * 0.35f), new Vector2(s * 0.6f, s * 0.35f), s * 0.04f);
        var roof = Sdf.Polygon(foot + new Vector2(-s * 0.6f, s * 0.7f), foot + new Vector2(-s * 0.2f, s * 0.95f), foot + new Vector2(-s * 0.2f, s * 0.7f), foot + new Vector2(s * 0.2f, s * 0.95f), foot + new Vector2(s * 0.2f, s * 0.7f), foot + new Vector2(s * 0.6f, s * 0.95f), foot + new Vector2(s * 0.6f, s * 0.7f));
        var tall = Sdf.RoundedBox(foot + new Vector2(s * 0.35f, s * 0.9f), new Vector2(s * 0.1f, s * 0.9f), s * 0.02f);
        var smoke = Sdf.Union(Sdf.Circle(foot + new Vector2(s * 0.45f, s * 1.95f), s * 0.16f), Sdf.Circle(foot + new Vector2(s * 0.7f, s * 2.15f), s * 0.2f));
        return Sdf.Union(Sdf.Union(hall, roof), Sdf.Union(tall, smoke));
    }

    private static ShapeSdf Cog(Vector2 foot, float s)
    {
        var centre = foot + new Vector2(0f, s * 0.7f);
        ShapeSdf cog = Sdf.Circle(centre, s * 0.5f);
        for (int i = 0; i < 8; i++)
            cog = Sdf.Union(cog, Sdf.Rotate(Sdf.RoundedBox(centre + new Vector2(0f, s * 0.58f), new Vector2(s * 0.09f, s * 0.12f), s * 0.02f), centre, i * 45f));
        return Sdf.Subtract(cog, Sdf.Circle(centre, s * 0.18f));
    }

    private static ShapeSdf Crystal(Vector2 foot, float s, int index)
    {
        float tall = s * (1.1f + 0.35f * (index % 2));
        var main = Sdf.Polygon(foot + new Vector2(-s * 0.2f, 0f), foot + new Vector2(-s * 0.24f, tall * 0.7f), foot + new Vector2(0f, tall), foot + new Vector2(s * 0.24f, tall * 0.7f), foot + new Vector2(s * 0.2f, 0f));
        var side = Sdf.Rotate(Sdf.Polygon(foot + new Vector2(s * 0.1f, 0f), foot + new Vector2(s * 0.12f, tall * 0.45f), foot + new Vector2(s * 0.26f, tall * 0.6f), foot + new Vector2(s * 0.4f, tall * 0.45f), foot + new Vector2(s * 0.38f, 0f)), foot, -18f);
        return Sdf.Union(main, side);
    }

    private static ShapeSdf Dome(Vector2 foot, float s) =>
        Sdf.Union(
            Sdf.Intersect(Sdf.Circle(foot, s * 0.7f), Sdf.RoundedBox(foot + new Vector2(0f, s * 0.5f), new Vector2(s, s * 0.5f), 0f)),
            Sdf.Capsule(foot + new Vector2(0f, s * 0.7f), foot + new Vector2(0f, s * 1.05f), s * 0.03f));

    /// <summary>
    /// The ground: the soil in front, then the three lanes stepping back, each a little lighter, with
    /// wheel ruts along the line the enemies walk on, pebbles, and a grass verge at the back.
    /// </summary>
    private static void PaintGround(PixelCanvas c, LevelTheme theme)
    {
        float w = c.Width;
        float ppu = Ground.PixelsPerUnit;
        float Y(float worldY) => (worldY - GroundBottom) * ppu;

        float[] feet = [LevelLayout.LowerRoadTop, LevelLayout.MiddleRoadTop, LevelLayout.TopRoadTop];
        float laneStep = (LevelLayout.MiddleRoadTop - LevelLayout.LowerRoadTop) * ppu;
        float soilTop = Y(LevelLayout.LowerRoadTop - LevelLayout.LaneDepthBelowFeet);

        // The grass verge behind the top lane, then the lanes from the back to the front.
        Band(c, Y(LevelLayout.TopRoadTop) + laneStep * 0.1f, c.Height, ShapeStyle.Flat(theme.Grass) with { Highlight = theme.Grass.Lighter(0.25f), HighlightDepth = 3f });
        for (int lane = feet.Length - 1; lane >= 0; lane--)
        {
            float bottom = Y(feet[lane] - LevelLayout.LaneDepthBelowFeet);
            var tone = theme.Lane.Lighter(0.07f * lane);
            Band(c, bottom, bottom + laneStep * 1.1f, ShapeStyle.Flat(tone) with { FillBottom = tone.Darker(0.08f), Outline = tone.Darker(0.35f), OutlineWidth = 1.5f });
            float rut = Y(feet[lane]) - 3f;
            c.Draw(Sdf.Capsule(new Vector2(-4f, rut), new Vector2(w + 4f, rut), 1.2f), tone.Darker(0.18f));
            c.Draw(Sdf.Capsule(new Vector2(-4f, rut - 6f), new Vector2(w + 4f, rut - 6f), 1f), tone.Darker(0.12f));
            for (int i = 0; i < 9; i++)
            {
                float x = 18f + (w - 36f) * ((i * 37 + lane * 11) % 100) / 100f;
                float y = bottom + 3f + (i * 5 + lane * 3) % 9;
                c.Draw(Sdf.Ellipse(new Vector2(x, y), new Vector2(2.5f + i % 3, 1.6f + i % 2)), tone.Lighter(0.2f));
            }
        }

        // The soil in front, with stones and a grass lip along the lower lane.
        Band(c, 0f, soilTop, ShapeStyle.Flat(theme.Soil) with { FillBottom = theme.Soil.Darker(0.35f), Outline = Line, OutlineWidth = 2f });
        for (int i = 0; i < 14; i++)
        {
            float x = 24f + (w - 48f) * ((i * 53) % 100) / 100f;
            float y = 14f + (soilTop - 40f) * ((i * 29) % 100) / 100f;
            float r = 5f + (i * 7) % 9;
            c.Draw(Sdf.Ellipse(new Vector2(x, y), new Vector2(r, r * 0.7f)), ShapeStyle.Chunky(theme.Soil.Lighter(0.18f), r * 2f) with { Outline = theme.Soil.Darker(0.5f) });
        }
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, soilTop - 2f), new Vector2(w * 0.5f + 6f, 3f), 2f), theme.Grass.Darker(0.1f));
        for (int i = 0; i < 28; i++)
        {
            float x = 8f + (w - 16f) * i / 27f;
            float tall = 6f + (i * 13) % 7;
            c.Draw(Sdf.Capsule(new Vector2(x, soilTop - 2f), new Vector2(x + ((i % 3) - 1) * 2f, soilTop - 2f + tall), 1.6f), theme.Grass.Darker(0.15f));
        }
    }

    /// <summary>A band across the whole tile and past its side edges, from <paramref name="bottom"/> to <paramref name="top"/> pixels.</summary>
    private static void Band(PixelCanvas c, float bottom, float top, ShapeStyle style)
    {
        float half = (top - bottom) * 0.5f;
        c.Draw(Sdf.RoundedBox(new Vector2(c.Width * 0.5f, bottom + half), new Vector2(c.Width * 0.5f + 6f, half), 0f), style);
    }
}
