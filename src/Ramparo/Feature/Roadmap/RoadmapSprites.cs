/*
 * Paints the roadmap's island pictures in code and makes them loadable by address. AddTo gives the
 * catalogue one definition for each row of the island table, with a callback that paints that row;
 * Register later fetches the painted sprites from an atlas and offers them to the asset registry.
 * The atlas must therefore hold what AddTo defined before Register runs. Address is the key both
 * steps share. Paint layers rock, top and landmark in that order, so each covers part of the one
 * before.
 */
using System.Numerics;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// The roadmap's island pictures, one per island kind: a floating island with a rocky underside
/// and a landmark on top, its colours telling the kind apart at a glance. They are painted into the
/// game's atlas and loaded by address ("Roadmap/Island1" to "Roadmap/Island8"), as the level
/// configurations' roadmap entries name them.
/// </summary>
public static class RoadmapSprites
{
    public const string AddressPrefix = "Roadmap/Island";

    /// <summary>
    /// The shapes below use absolute pixel positions on this 256 by 192 canvas, with y growing
    /// upwards and x = 128 as the middle, so another size means placing them again.
    /// </summary>
    private const int Width = 256;
    private const int Height = 192;

    private static readonly Color Night = Color.FromHex("#2A2238");

    /// <summary>
    /// Chooses the case in DrawLandmark. That switch has no default, so a value without a case
    /// there leaves the island bare.
    /// </summary>
    private enum Landmark
    {
        Tree,
        Pond,
        Mesa,
        Pines,
        Peak,
        Volcano,
        Pool,
        Fortress,
    }

    private sealed record Island(Color Top, Color Rock, Color Accent, Landmark Landmark);

    /// <summary>
    /// A row's position fixes its address: index 0 becomes Island1 and index 7 Island8. Inserting
    /// or reordering rows would put other pictures behind existing addresses, so a new kind belongs
    /// at the end.
    /// </summary>
    private static readonly Island[] Islands =
    [
        new(Color.FromHex("#7CC652"), Color.FromHex("#9A6B43"), Color.FromHex("#3E9A3A"), Landmark.Tree),
        new(Color.FromHex("#7FA35A"), Color.FromHex("#6E5538"), Color.FromHex("#4FA7A0"), Landmark.Pond),
        new(Color.FromHex("#E3A65B"), Color.FromHex("#B5523A"), Color.FromHex("#C9713F"), Landmark.Mesa),
        new(Color.FromHex("#4F9A48"), Color.FromHex("#7A5A3C"), Color.FromHex("#2F6E3B"), Landmark.Pines),
        new(Color.FromHex("#EEF4FA"), Color.FromHex("#7C8FA6"), Color.FromHex("#A9D4F0"), Landmark.Peak),
        new(Color.FromHex("#8E8A8C"), Color.FromHex("#4E4448"), Color.FromHex("#F0702E"), Landmark.Volcano),
        new(Color.FromHex("#A6C83C"), Color.FromHex("#6A4C7E"), Color.FromHex("#7BF05A"), Landmark.Pool),
        new(Color.FromHex("#6F7C8C"), Color.FromHex("#3F4352"), Color.FromHex("#D8403C"), Landmark.Fortress),
    ];

    /// <summary>How many island kinds there are; their numbers run from 1.</summary>
    public static int Count => Islands.Length;

    /// <summary>The sprite name, and the address, of island kind <paramref name="number"/> (from 1).</summary>
    public static string Address(int number) => AddressPrefix + number;

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        for (int i = 0; i < Islands.Length; i++)
        {
            // Held in a local of the loop body because the paint callback captures it. A callback
            // that used i would share the loop's single variable and find it at 8, past the
            // table's end, once the loop is over.
            var island = Islands[i];
            // At 256 pixels per unit the picture is 1 unit wide and 192 / 256 = 0.75 units high.
            catalogue.Add(new SpriteDefinition(Address(i + 1), Width, Height, c => Paint(c, island)) { PixelsPerUnit = Width });
        }
        return catalogue;
    }

    /// <summary>Registers every island picture of <paramref name="atlas"/> at its address.</summary>
    public static void Register(IAssetRegistry catalogue, SpriteAtlas atlas)
    {
        for (int number = 1; number <= Islands.Length; number++)
        {
            // Looked up outside the callback, so the atlas is read during registration and each
            // load of the address returns this same sprite.
            var sprite = atlas[Address(number)];
            catalogue.Register(Address(number), () => sprite);
        }
    }

    private static void Paint(PixelCanvas c, Island island)
    {
        // The rock hangs below the island's top, narrowing to a point, with a ledge on each side.
        var rock = Sdf.Polygon(
            new Vector2(22f, 96f), new Vector2(234f, 96f), new Vector2(208f, 64f),
            new Vector2(176f, 44f), new Vector2(142f, 14f), new Vector2(112f, 22f),
            new Vector2(80f, 44f), new Vector2(46f, 62f));
        c.Draw(rock, ShapeStyle.Chunky(island.Rock, Height) with { Outline = island.Rock.Darker(0.6f) });
        // Spans y 74 to 122 and x 18 to 238, which hides the rock's straight upper edge at y = 96
        // and overhangs it by 4 pixels on each side.
        c.Draw(Sdf.Ellipse(new Vector2(128f, 98f), new Vector2(110f, 24f)), ShapeStyle.Chunky(island.Top, 110f));
        DrawLandmark(c, island);
    }

    /// <summary>
    /// Runs after the top is painted. The landmarks stand at about y = 100, inside the top's
    /// ellipse, so they appear planted on it.
    /// </summary>
    private static void DrawLandmark(PixelCanvas c, Island island)
    {
        var accent = ShapeStyle.Chunky(island.Accent, 80f);
        switch (island.Landmark)
        {
            case Landmark.Tree:
                c.Draw(Sdf.RoundedBox(new Vector2(128f, 116f), new Vector2(7f, 18f), 3f), ShapeStyle.Chunky(Color.FromHex("#8A5A36"), 40f));
                // The three circles are joined before drawing so that the crown is shaded and
                // outlined as one shape. It starts at y = 119 and covers the trunk's upper end at
                // 134.
                c.Draw(Sdf.Union(Sdf.Circle(new Vector2(128f, 148f), 26f), Sdf.Union(Sdf.Circle(new Vector2(106f, 136f), 17f), Sdf.Circle(new Vector2(150f, 136f), 17f))), accent);
                break;
            case Landmark.Pond:
                c.Draw(Sdf.Ellipse(new Vector2(118f, 100f), new Vector2(46f, 10f)), ShapeStyle.Chunky(island.Accent, 46f));
                // Three reeds, each further right and shorter than the last: their tips are at y
                // 134, 128 and 122.
                for (int i = 0; i < 3; i++)
                    c.Draw(Sdf.Capsule(new Vector2(170f + i * 9f, 100f), new Vector2(172f + i * 10f, 134f - i * 6f), 2.5f), ShapeStyle.Chunky(Color.FromHex("#556B2F"), 30f));
                break;
            case Landmark.Mesa:
                c.Draw(Sdf.Polygon(new Vector2(84f, 100f), new Vector2(172f, 100f), new Vector2(160f, 150f), new Vector2(98f, 150f)), accent);
                break;
            case Landmark.Pines:
                for (int i = 0; i < 3; i++)
                {
                    // Centres fall at x 92, 128 and 164. Each tree is 40 wide but only 36 from the
                    // next, so neighbours overlap by 4 pixels; the middle one is taller.
                    float x = 92f + i * 36f;
                    float top = i == 1 ? 170f : 150f;
                    c.Draw(Sdf.Polygon(new Vector2(x - 20f, 104f), new Vector2(x + 20f, 104f), new Vector2(x, top)), accent);
                }
                break;
            case Landmark.Peak:
                c.Draw(Sdf.Polygon(new Vector2(80f, 102f), new Vector2(176f, 102f), new Vector2(128f, 176f)), ShapeStyle.Chunky(island.Rock.Lighter(0.2f), 90f));
                // The cap shares the mountain's tip. At y = 145 the mountain is about 20 pixels
                // wide on either side of its middle, which the cap's base matches; moving one
                // shape means moving the other.
                c.Draw(Sdf.Polygon(new Vector2(108f, 145f), new Vector2(148f, 145f), new Vector2(128f, 176f)), ShapeStyle.Flat(island.Top));
                break;
            case Landmark.Volcano:
                c.Draw(Sdf.Polygon(new Vector2(78f, 102f), new Vector2(178f, 102f), new Vector2(146f, 156f), new Vector2(110f, 156f)), ShapeStyle.Chunky(island.Rock, 90f));
                c.Draw(Sdf.Ellipse(new Vector2(128f, 156f), new Vector2(18f, 5f)), ShapeStyle.Flat(island.Accent));
                c.Draw(Sdf.Capsule(new Vector2(122f, 154f), new Vector2(114f, 126f), 4f), ShapeStyle.Flat(island.Accent));
                break;
            case Landmark.Pool:
                c.Draw(Sdf.Ellipse(new Vector2(128f, 100f), new Vector2(54f, 11f)), accent with { Outline = island.Accent.Darker(0.5f) });
                c.Draw(Sdf.Circle(new Vector2(110f, 122f), 7f), ShapeStyle.Chunky(island.Accent, 20f));
                c.Draw(Sdf.Circle(new Vector2(140f, 134f), 5f), ShapeStyle.Chunky(island.Accent, 16f));
                break;
            case Landmark.Fortress:
                var walls = Sdf.Union(
                    Sdf.RoundedBox(new Vector2(128f, 124f), new Vector2(40f, 22f), 3f),
                    Sdf.RoundedBox(new Vector2(128f, 144f), new Vector2(14f, 28f), 3f));
                c.Draw(walls, ShapeStyle.Chunky(island.Rock.Lighter(0.15f), 90f) with { Outline = Night });
                c.Draw(Sdf.Circle(new Vector2(128f, 152f), 5f), ShapeStyle.Flat(island.Accent));
                // The pole starts at y = 172, where the tower ends, and stops at 188, just under
                // the canvas's upper edge at 192.
                c.Draw(Sdf.Capsule(new Vector2(128f, 172f), new Vector2(128f, 188f), 1.5f), ShapeStyle.Flat(Night));
                c.Draw(Sdf.Polygon(new Vector2(129f, 188f), new Vector2(129f, 178f), new Vector2(148f, 183f)), ShapeStyle.Flat(island.Accent));
                break;
        }
    }
}
