/*
 * Builds the level scenery as sprite definitions whose pixels come from paint callbacks. AddTo is
 * the way in: it walks the level themes, registers a sky and five tiles for each, then adds two
 * shadows that need no theme. The painters join small distance-field shapes into one silhouette
 * and draw it on the canvas, while the ground painter lays bands over one another from back to
 * front. Variety comes from remainders of loop indices rather than a random source, so a theme
 * gives the same shapes on each run. The ground takes its lane heights from LevelLayout, which
 * also places the road colliders, so picture and physics move together.
 */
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

    /// <summary>World y of the top of the ground tile: a grass verge just behind the top lane.</summary>
    public const float GroundTop = -3.85f;

    public static readonly Layer Clouds = new("clouds", 16f, 3.5f, 2.8f);
    /// <summary>
    /// The skyline tiles start at -4.6, -4.6 and -4.3, all below GroundTop (-3.85), so their world
    /// ranges overlap the ground tile's and no strip of sky is left between hills and verge.
    /// </summary>
    public static readonly Layer Far = new("far", 16f, 6f, -4.6f);
    public static readonly Layer Mid = new("mid", 20f, 4.5f, -4.6f);
    public static readonly Layer Near = new("near", 28f, 3.2f, -4.3f);
    /// <summary>
    /// Height is derived from the two ground constants: -3.85 - (-10) = 6.15 units, about 197
    /// pixels at 32 per unit. PaintGround reads the same scale and bottom edge, so a change here
    /// carries through to the lanes.
    /// </summary>
    public static readonly Layer Ground = new("ground", 32f, GroundTop - GroundBottom, GroundBottom);

    private static readonly Color Line = Color.FromHex("#2A211C");

    /// <summary>A skyline or ground tile: its pixels per unit, world height and the world y of its bottom edge.</summary>
    public sealed record Layer(string Part, float PixelsPerUnit, float Height, float Bottom)
    {
        /// <summary>
        /// Part keeps the layers of one theme apart, and the theme's Name keeps the themes apart;
        /// both must stay unique or two pictures would share a name.
        /// </summary>
        public string SpriteName(LevelTheme theme) => $"level/{theme.Name}/{Part}";
    }

    public static string Sky(LevelTheme theme) => $"level/{theme.Name}/sky";

    /// <summary>
    /// Returns the catalogue it was given, so that calls can be chained.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        // Each pass has its own theme variable, so the paint callbacks keep the right colours even
        // when they run after the loop has ended.
        foreach (var theme in LevelTheme.All)
        {
            // The gradient varies only vertically, so 4 pixels of width are enough; 128 pixels at
            // 6.4 per unit make it 20 units tall.
            catalogue.Add(new SpriteDefinition(Sky(theme), 4, 128, c => c.FillVerticalGradient(theme.SkyTop, theme.SkyHorizon)) { PixelsPerUnit = 6.4f });
            catalogue.Add(Tile(Clouds, theme, c => PaintClouds(c, theme)));
            // The last two numbers are hill height and scenery scale. From far to near the hills
            // get lower (0.55, 0.35, 0.18 of the tile), and only the near tile is outlined.
            catalogue.Add(Tile(Far, theme, c => PaintSkyline(c, theme, theme.Far, 0.55f, 1.7f, outline: false)));
            catalogue.Add(Tile(Mid, theme, c => PaintSkyline(c, theme, theme.Mid, 0.35f, 1.15f, outline: false)));
            catalogue.Add(Tile(Near, theme, c => PaintSkyline(c, theme, theme.Near, 0.18f, 0.8f, outline: true)));
            catalogue.Add(Tile(Ground, theme, c => PaintGround(c, theme)));
        }
        // The 40-pixel side borders leave 16 of the 96 pixels as the stretchable middle, so the
        // shadow can be widened without distorting its rounded ends. The tower shadow has no
        // border and scales as a whole.
        return catalogue
            .Add(new SpriteDefinition(EnemyShadow, 96, 28, PaintShadow) { PixelsPerUnit = 100f, Border = new SpriteBorder(40f, 0f, 40f, 0f) })
            .Add(new SpriteDefinition(EnemyTowerShadow, 320, 48, PaintShadow) { PixelsPerUnit = 100f });
    }

    /// <summary>
    /// The zero pivot lets a tile be placed by its lower left corner, which is what Layer.Bottom
    /// describes. Width times scale should stay a whole number: 14 × 16 = 224 is exact, while a
    /// rounded width would no longer match TileWidth and neighbours would gap or overlap. Height
    /// may round, as in the near tile's 89.6 to 90.
    /// </summary>
    private static SpriteDefinition Tile(Layer layer, LevelTheme theme, Action<PixelCanvas> paint) =>
        new(layer.SpriteName(theme), (int)MathF.Round(TileWidth * layer.PixelsPerUnit), (int)MathF.Round(layer.Height * layer.PixelsPerUnit), paint)
        {
            PixelsPerUnit = layer.PixelsPerUnit,
            Pivot = Vector2.Zero,
        };

    /// <summary>A few soft clouds, warmed by the horizon's haze, kept off the tile's edges (a puff past the top would be cut flat).</summary>
    private static void PaintClouds(PixelCanvas c, LevelTheme theme)
    {
        float w = c.Width, h = c.Height;
        // Each entry holds x and y as shares of the tile and a relative size. The first cloud is
        // the tightest fit: on a 224 by 56 tile its size is 15.7 pixels, so its ellipse starts at
        // 35.8 - 34.5, little more than a pixel from the left edge.
        ReadOnlySpan<Vector3> clouds = [new(0.16f, 0.58f, 1f), new(0.5f, 0.3f, 0.7f), new(0.8f, 0.62f, 0.9f)];
        // An empty shape: every point is infinitely far from it in effect, so the first union
        // yields just the other shape. The other painters start their unions the same way.
        ShapeSdf shape = static _ => float.MaxValue;
        foreach (var (x, y, size) in clouds.ToArray().Select(v => (v.X * w, v.Y * h, v.Z * h * 0.28f)))
        {
            shape = Sdf.Union(shape, Sdf.Ellipse(new Vector2(x, y), new Vector2(size * 2.2f, size * 0.6f)));
            shape = Sdf.Union(shape, Sdf.Circle(new Vector2(x - size * 0.6f, y + size * 0.3f), size * 0.7f));
            shape = Sdf.Union(shape, Sdf.Circle(new Vector2(x + size * 0.4f, y + size * 0.45f), size * 0.85f));
        }
        var white = Color.Lerp(Color.White, theme.SkyHorizon, 0.25f);
        c.Draw(shape, ShapeStyle.Flat(white.WithAlpha(0.9f)) with { FillBottom = Color.Lerp(white, theme.SkyTop, 0.35f).WithAlpha(0.9f) });
    }

    /// <summary>
    /// The ellipse stops 2 pixels short of each edge, so its soft rim is not cut; the radii follow
    /// the canvas, which lets both shadow sizes share this painter.
    /// </summary>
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
        // The base runs from 8 pixels below the tile up to baseY and 8 pixels past both sides. The
        // silhouette therefore meets both side edges at the same height, and the outline of its
        // ends falls outside the picture, which is what hides the seam.
        ShapeSdf hills = Sdf.RoundedBox(new Vector2(w * 0.5f, baseY * 0.5f - 4f), new Vector2(w * 0.5f + 8f, baseY * 0.5f + 4f), 0f);
        ReadOnlySpan<float> humps = [0.12f, 0.3f, 0.5f, 0.68f, 0.86f];
        for (int i = 0; i < humps.Length; i++)
        {
            float rx = w * (0.08f + 0.03f * (i % 2));
            // The remainder gives 0, 3, 2, 1, 0 for the five humps, so their radii are 0.35, 0.47,
            // 0.43, 0.39 and 0.35 of the hill height. Added to the base's 0.55, the tallest peaks
            // at 1.02, in effect the requested height.
            float ry = h * hillHeight * (0.35f + 0.12f * ((i * 3) % 4) / 3f);
            // Keeps a hump 2 pixels inside the tile, since one cut by the edge would not continue
            // on the neighbour. The present positions already fit; the clamp matters when they or
            // the radii change.
            float cx = Math.Clamp(w * humps[i], rx + 2f, w - rx - 2f);
            hills = Sdf.Union(hills, Sdf.Ellipse(new Vector2(cx, baseY), new Vector2(rx, ry)));
        }
        // Scale divides, so a larger value makes smaller pieces: about 12.5 pixels per module on
        // the far tile (1.7) and 25 on the near one (0.8). The tallest piece, the chimney smoke,
        // reaches 2.35 times its size; on the near tile that is 12.2 + 2.35 × 32.5, about 88.5 of
        // 90 pixels, so larger pieces or higher ground would be cut flat.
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
            // The factor cycles through 0.8, 1.05 and 1.3 with the index.
            float size = unit * (0.8f + 0.25f * ((i * 7) % 3));
            // The margin of 1.6 sizes exceeds the widest half-width, the volcano's 1.3, so no
            // piece crosses a side edge. On the far tile the last place, 0.92 × 224 = 206, is
            // pulled in to about 198.
            float x = Math.Clamp(width * places[i], size * 1.6f, width - size * 1.6f);
            shape = Sdf.Union(shape, Piece(scenery, new Vector2(x, groundY), size, i));
        }
        return shape;
    }

    /// <summary>
    /// The index picks between a world's two kinds of piece and is passed on to vary tilt or
    /// height. A new LevelScenery value needs an arm here, or painting its skylines throws.
    /// </summary>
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
        // Turning about the foot keeps the stone planted while it leans. Piece sends only odd
        // indices here, so 1 and 5 tilt by 8 degrees and 3 by -6.
        var stone = Sdf.Rotate(Sdf.RoundedBox(foot + new Vector2(0f, s * 0.35f), new Vector2(s * 0.22f, s * 0.35f), s * 0.18f), foot, index % 4 == 1 ? 8f : -6f);
        var post = Sdf.Capsule(foot + new Vector2(s * 0.6f, 0f), foot + new Vector2(s * 0.6f, s * 0.8f), s * 0.05f);
        var bar = Sdf.Capsule(foot + new Vector2(s * 0.42f, s * 0.58f), foot + new Vector2(s * 0.78f, s * 0.58f), s * 0.05f);
        return Sdf.Union(stone, Sdf.Union(post, bar));
    }

    private static ShapeSdf Mushroom(Vector2 foot, float s)
    {
        var stem = Sdf.Capsule(foot, foot + new Vector2(s * 0.05f, s * 1.1f), s * 0.13f);
        var capCentre = foot + new Vector2(s * 0.05f, s * 1.1f);
        // The box begins at the cap's centre line and is wider than the ellipse, so the
        // intersection keeps just the upper half: a flat-bottomed dome.
        var cap = Sdf.Intersect(Sdf.Ellipse(capCentre, new Vector2(s * 0.6f, s * 0.45f)), Sdf.RoundedBox(capCentre + new Vector2(0f, s * 0.5f), new Vector2(s, s * 0.5f), 0f));
        return Sdf.Union(stem, Sdf.Offset(cap, s * 0.02f));
    }

    /// <summary>
    /// The slopes end in a flat crater 0.56 s wide at 1.5 s. The lower puff's underside is at 1.58
    /// s, so the smoke hangs free of the rim.
    /// </summary>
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
            // Five fronds fan from 18 to 162 degrees in steps of 36. The constant 0.12 s drop
            // makes the outer tips droop just below the crown (0.077 - 0.12), while the middle one
            // still rises by 0.13 s.
            float a = MathF.PI * (0.1f + 0.2f * i);
            var tip = top + new Vector2(MathF.Cos(a) * s * 0.55f, MathF.Sin(a) * s * 0.25f - s * 0.12f);
            fronds = Sdf.Union(fronds, Sdf.Capsule(top, tip, s * 0.05f));
        }
        return Sdf.Union(trunk, fronds);
    }

    private static ShapeSdf Spire(Vector2 foot, float s, int index)
    {
        // Height grows with index % 3, as the size from Scenery does, so the two multiply: from
        // 0.8 × 1.4 = 1.12 units at index 0 to 1.3 × 2 = 2.6 at index 2.
        float tall = s * (1.4f + 0.3f * (index % 3));
        var spike = Sdf.Polygon(foot + new Vector2(-s * 0.32f, 0f), foot + new Vector2(s * 0.04f, tall), foot + new Vector2(s * 0.3f, 0f));
        var crag = Sdf.Polygon(foot + new Vector2(s * 0.15f, 0f), foot + new Vector2(s * 0.55f, tall * 0.55f), foot + new Vector2(s * 0.8f, 0f));
        // Both ends lie inside the spike and the crag, so the thread joins them without a visible
        // gap.
        var thread = Sdf.Capsule(foot + new Vector2(s * 0.04f, tall * 0.8f), foot + new Vector2(s * 0.55f, tall * 0.5f), s * 0.015f);
        return Sdf.Union(Sdf.Union(spike, crag), thread);
    }

    private static ShapeSdf Chimneys(Vector2 foot, float s)
    {
        var hall = Sdf.RoundedBox(foot + new Vector2(0f, s * 0.35f), new Vector2(s * 0.6f, s * 0.35f), s * 0.04f);
        // A sawtooth of three teeth whose low points lie on the hall's top edge at 0.7 s. The
        // points must stay in outline order, as each is joined to the next.
        var roof = Sdf.Polygon(foot + new Vector2(-s * 0.6f, s * 0.7f), foot + new Vector2(-s * 0.2f, s * 0.95f), foot + new Vector2(-s * 0.2f, s * 0.7f), foot + new Vector2(s * 0.2f, s * 0.95f), foot + new Vector2(s * 0.2f, s * 0.7f), foot + new Vector2(s * 0.6f, s * 0.95f), foot + new Vector2(s * 0.6f, s * 0.7f));
        var tall = Sdf.RoundedBox(foot + new Vector2(s * 0.35f, s * 0.9f), new Vector2(s * 0.1f, s * 0.9f), s * 0.02f);
        var smoke = Sdf.Union(Sdf.Circle(foot + new Vector2(s * 0.45f, s * 1.95f), s * 0.16f), Sdf.Circle(foot + new Vector2(s * 0.7f, s * 2.15f), s * 0.2f));
        return Sdf.Union(Sdf.Union(hall, roof), Sdf.Union(tall, smoke));
    }

    private static ShapeSdf Cog(Vector2 foot, float s)
    {
        var centre = foot + new Vector2(0f, s * 0.7f);
        ShapeSdf cog = Sdf.Circle(centre, s * 0.5f);
        // Each tooth is built upright and turned about the hub. It spans 0.46 s to 0.70 s from the
        // centre, so it overlaps the 0.5 s disc, and the one pointing down just touches the foot.
        for (int i = 0; i < 8; i++)
            cog = Sdf.Union(cog, Sdf.Rotate(Sdf.RoundedBox(centre + new Vector2(0f, s * 0.58f), new Vector2(s * 0.09f, s * 0.12f), s * 0.02f), centre, i * 45f));
        // The hole is cut last, after the teeth are joined.
        return Sdf.Subtract(cog, Sdf.Circle(centre, s * 0.18f));
    }

    private static ShapeSdf Crystal(Vector2 foot, float s, int index)
    {
        float tall = s * (1.1f + 0.35f * (index % 2));
        var main = Sdf.Polygon(foot + new Vector2(-s * 0.2f, 0f), foot + new Vector2(-s * 0.24f, tall * 0.7f), foot + new Vector2(0f, tall), foot + new Vector2(s * 0.24f, tall * 0.7f), foot + new Vector2(s * 0.2f, 0f));
        var side = Sdf.Rotate(Sdf.Polygon(foot + new Vector2(s * 0.1f, 0f), foot + new Vector2(s * 0.12f, tall * 0.45f), foot + new Vector2(s * 0.26f, tall * 0.6f), foot + new Vector2(s * 0.4f, tall * 0.45f), foot + new Vector2(s * 0.38f, 0f)), foot, -18f);
        return Sdf.Union(main, side);
    }

    /// <summary>
    /// The circle is centred on the foot and the box keeps only what lies above it, leaving a half
    /// dome with a mast on top.
    /// </summary>
    private static ShapeSdf Dome(Vector2 foot, float s) =>
        Sdf.Union(
            Sdf.Intersect(Sdf.Circle(foot, s * 0.7f), Sdf.RoundedBox(foot + new Vector2(0f, s * 0.5f), new Vector2(s, s * 0.5f), 0f)),
            Sdf.Capsule(foot + new Vector2(0f, s * 0.7f), foot + new Vector2(0f, s * 1.05f), s * 0.03f));

    /// <summary>
    /// The ground: the soil in front, then the three lanes stepping up and back, each lighter than
    /// the one before it, each with its front face, a grass edge, wheel ruts along the line its
    /// enemies walk on and scattered pebbles; a grass verge behind the top lane.
    /// </summary>
    private static void PaintGround(PixelCanvas c, LevelTheme theme)
    {
        float w = c.Width;
        float ppu = Ground.PixelsPerUnit;
        // Turns a world height into canvas pixels counted up from the tile's bottom: the lower
        // road's -5.4 becomes 4.6 × 32 = 147.2.
        float Y(float worldY) => (worldY - GroundBottom) * ppu;

        float[] feet = [LevelLayout.LowerRoadTop, LevelLayout.MiddleRoadTop, LevelLayout.TopRoadTop];
        // One step serves all lanes, so the three roads must stay evenly spaced (0.6 units, 19.2
        // pixels). Lane bottoms then fall at 132.8, 152 and 171.2, each lane ending where the next
        // begins.
        float laneHeight = (LevelLayout.MiddleRoadTop - LevelLayout.LowerRoadTop) * ppu;
        float riser = 0.12f * ppu;

        // The verge behind the top lane, with tufts along it.
        float verge = Y(LevelLayout.TopRoadTop - LevelLayout.LaneDepthBelowFeet) + laneHeight;
        // Starts 2 pixels low so that no gap opens at the join; the top lane, painted afterwards,
        // covers the excess.
        Band(c, verge - 2f, c.Height, ShapeStyle.Flat(theme.Grass) with { FillBottom = theme.Grass.Darker(0.15f) });
        c.Draw(Tufts(w, c.Height - 0.1f * ppu, 0.12f * ppu, 18, 5), theme.Grass.Lighter(0.15f));

        // Goes from the furthest lane to the nearest, so that each nearer lane's edges are painted
        // over the one behind it.
        for (int lane = feet.Length - 1; lane >= 0; lane--)
        {
            float bottom = Y(feet[lane] - LevelLayout.LaneDepthBelowFeet);
            var tone = theme.Lane.Lighter(0.1f * lane);
            Band(c, bottom + riser, bottom + laneHeight, ShapeStyle.Flat(tone) with { FillBottom = tone.Darker(0.1f) });
            Band(c, bottom, bottom + riser, ShapeStyle.Flat(theme.Soil.Lighter(0.1f * lane)) with { Outline = Line.WithAlpha(0.6f), OutlineWidth = 1.2f });
            c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, bottom + laneHeight - 1.5f), new Vector2(w * 0.5f + 6f, 1.5f), 0f), theme.Grass.Darker(0.1f));

            float feetY = Y(feet[lane]);
            // The ruts run 4 pixels past both sides, which puts their round ends outside the tile
            // and lets them continue across the seam.
            ShapeSdf ruts = Sdf.Union(
                Sdf.Capsule(new Vector2(-4f, feetY - 0.06f * ppu), new Vector2(w + 4f, feetY - 0.06f * ppu), 0.03f * ppu),
                Sdf.Capsule(new Vector2(-4f, feetY - 0.2f * ppu), new Vector2(w + 4f, feetY - 0.2f * ppu), 0.025f * ppu));
            c.Draw(ruts, tone.Darker(0.2f));

            ShapeSdf pebbles = static _ => float.MaxValue;
            for (int i = 0; i < 7; i++)
            {
                // The multipliers scatter the pebbles and the lane term shifts the pattern, so the
                // lanes differ. The remainder is at most 99, which keeps x between 5 and about 94
                // percent of the width.
                float x = 0.05f * w + 0.9f * w * ((i * 37 + lane * 23) % 100) / 100f;
                // Measured from above the riser, so pebbles are centred on the walking surface and
                // not on the lane's front face.
                float y = bottom + riser + (laneHeight - riser) * (0.15f + 0.7f * ((i * 41 + lane * 7) % 100) / 100f);
                float r = (0.04f + 0.02f * (i % 3)) * ppu;
                pebbles = Sdf.Union(pebbles, Sdf.Ellipse(new Vector2(x, y), new Vector2(r * 1.4f, r)));
            }
            c.Draw(pebbles, tone.Lighter(0.25f));
        }

        // The soil in front, with stones and a grass lip along the lower lane.
        float soilTop = Y(LevelLayout.LowerRoadTop - LevelLayout.LaneDepthBelowFeet);
        Band(c, 0f, soilTop, ShapeStyle.Flat(theme.Soil) with { FillBottom = theme.Soil.Darker(0.4f), Outline = Line, OutlineWidth = 2f });
        ShapeSdf stones = static _ => float.MaxValue;
        for (int i = 0; i < 9; i++)
        {
            float x = 0.06f * w + 0.88f * w * ((i * 53) % 100) / 100f;
            float y = soilTop * (0.12f + 0.7f * ((i * 29) % 100) / 100f);
            float r = (0.1f + 0.05f * ((i * 7) % 4)) * ppu;
            stones = Sdf.Union(stones, Sdf.Ellipse(new Vector2(x, y), new Vector2(r, r * 0.7f)));
        }
        c.Draw(stones, ShapeStyle.Chunky(theme.Soil.Lighter(0.2f), 0.3f * ppu) with { Outline = theme.Soil.Darker(0.55f) });
        // Drawn last, so the blades stand in front of the lower lane's riser.
        c.Draw(Tufts(w, soilTop - 1f, 0.16f * ppu, 22, 9), theme.Grass);
    }

    /// <summary>Grass blades standing on <paramref name="y"/> along the tile, kept off its side edges.</summary>
    private static ShapeSdf Tufts(float width, float y, float height, int count, int seed)
    {
        ShapeSdf tufts = static _ => float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            // The half step centres each blade in its share of the width, and the 6-pixel margin
            // is more than the blades lean (at most about 1.5 pixels here).
            float x = 6f + (width - 12f) * (i + 0.5f) / count;
            // Height depends on the remainder by 5 and lean on the remainder by 3. With seed 9 the
            // blades vary in height and share one lean; with seed 5 they vary in lean and share
            // one height.
            float tall = height * (0.7f + 0.3f * ((i * seed) % 5) / 4f);
            float lean = ((i * seed) % 3 - 1) * height * 0.3f;
            tufts = Sdf.Union(tufts, Sdf.Capsule(new Vector2(x, y), new Vector2(x + lean, y + tall), MathF.Max(1f, height * 0.12f)));
        }
        return tufts;
    }

    /// <summary>A band across the whole tile and past its side edges, from <paramref name="bottom"/> to <paramref name="top"/> pixels.</summary>
    private static void Band(PixelCanvas c, float bottom, float top, ShapeStyle style)
    {
        float half = (top - bottom) * 0.5f;
        // The 6 pixels beyond each side hide the band's end outlines, so the overhang must stay
        // larger than the widest outline used, now 2.
        c.Draw(Sdf.RoundedBox(new Vector2(c.Width * 0.5f, bottom + half), new Vector2(c.Width * 0.5f + 6f, half), 0f), style);
    }
}
