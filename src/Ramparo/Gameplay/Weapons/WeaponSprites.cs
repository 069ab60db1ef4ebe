/*
 * Names, sizes and paints the weapon sprites, and registers them in a sprite catalogue through
 * AddTo. Each entry pairs a name with a pixel size, a pivot and a paint callback that draws on a
 * canvas of that size. The three weapon bodies get one sprite per level; the other sprites have a
 * single look. Painters place shapes mostly as fractions of the canvas, and later shapes cover
 * earlier ones, so the order of the draw calls matters. All levels share one canvas size: the
 * growth with level comes only from LevelScale, which the code that shows a weapon has to apply.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The block weapons, painted by code: dark steel with one accent colour each, the saw silver-white,
/// the flamethrower orange-red, the machine gun olive. Every weapon points right, toward the
/// enemies. Higher levels are bigger and carry more of their accent: a second band, then gold bolts.
/// </summary>
public static class WeaponSprites
{
    /// <summary>
    /// Links world sizes to canvas pixels: a side of 0.9 units becomes 90 pixels. Raising it
    /// sharpens the sprites, but corner radii and margins written in plain pixels then look smaller
    /// beside the rest.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Weapon levels with a look of their own; higher levels wear the last.</summary>
    public const int Levels = 3;

    /// <summary>
    /// Catalogue keys, which must be the same where a sprite is registered and where it is looked
    /// up. These carry no level number because one picture serves all levels.
    /// </summary>
    public const string SawArm = "weapons/saw/arm";
    public const string FlameNozzle = "weapons/flamethrower/nozzle";
    public const string FlameGlow = "weapons/flamethrower/glow";
    public const string FlameParticle = "weapons/flamethrower/flame";
    public const string MachineGunBarrel = "weapons/machinegun/barrel";
    public const string MachineGunBullet = "weapons/machinegun/bullet";
    public const string Pellet = "weapons/shotgun/pellet";
    public const string AimArea = "weapons/shotgun/aim";

    /// <summary>The blade's diameter at level 0, in world units.</summary>
    public const float BladeDiameter = 0.86f;

    /// <summary>
    /// Width by height in world units; this one gives a canvas of 90 by 34 pixels.
    /// </summary>
    public static readonly Vector2 SawArmSize = new(0.9f, 0.34f);
    public static readonly Vector2 FlameBodySize = new(0.9f, 0.7f);
    /// <summary>
    /// Sizes both the nozzle and its glow, which have to match for the glow to lie exactly over the
    /// nozzle.
    /// </summary>
    public static readonly Vector2 FlameNozzleSize = new(0.9f, 0.3f);
    public static readonly Vector2 MachineGunBodySize = new(0.78f, 0.6f);
    public static readonly Vector2 MachineGunBarrelSize = new(0.85f, 0.22f);

    /// <summary>The saw's silver-white.</summary>
    public static readonly Color SawAccent = Color.FromHex("#E8EEF4");

    /// <summary>The flamethrower's orange-red.</summary>
    public static readonly Color FlameAccent = Color.FromHex("#F0542A");

    /// <summary>The machine gun's olive.</summary>
    public static readonly Color GunAccent = Color.FromHex("#7E8A3A");

    public static readonly Color FlameYellow = Color.FromHex("#FFD24A");

    private static readonly Color Line = Color.FromHex("#1E2126");
    private static readonly Color Steel = Color.FromHex("#3F4650");
    private static readonly Color SteelLight = Color.FromHex("#6A7480");
    private static readonly Color Gold = Color.FromHex("#F2C230");

    /// <summary>
    /// The level is clamped before it enters the name, so a lookup for level 7 gives
    /// "weapons/saw/blade2" and a negative level gives "weapons/saw/blade0", both of which AddTo
    /// registers.
    /// </summary>
    public static string SawBlade(int level) => $"weapons/saw/blade{Clamp(level)}";

    public static string FlameBody(int level) => $"weapons/flamethrower/body{Clamp(level)}";

    public static string MachineGunBody(int level) => $"weapons/machinegun/body{Clamp(level)}";

    /// <summary>How much bigger a level's weapon is drawn than level 0's.</summary>
    public static float LevelScale(int level) => 1f + (0.08f * Clamp(level));

    /// <summary>
    /// Adds 17 sprites: three for each of the three levels, then eight without a level. The loop
    /// drops what Add returns, so it relies on Add changing the catalogue it is called on.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        for (int level = 0; level < Levels; level++)
        {
            // The paint callbacks capture this copy. A for loop has one variable for all its
            // passes, so a callback that captured it and ran after the loop would see 3, not its
            // own level.
            int l = level;
            catalogue
                .Add(Sprite(SawBlade(l), new Vector2(BladeDiameter), c => PaintBlade(c, l), new Vector2(0.5f, 0.5f)))
                .Add(Sprite(FlameBody(l), FlameBodySize, c => PaintFlameBody(c, l), new Vector2(0.4f, 0.5f)))
                .Add(Sprite(MachineGunBody(l), MachineGunBodySize, c => PaintGunBody(c, l), new Vector2(0.4f, 0.5f)));
        }
        return catalogue
            .Add(Sprite(SawArm, SawArmSize, PaintSawArm, new Vector2(0.1f, 0.5f)))
            .Add(Sprite(FlameNozzle, FlameNozzleSize, PaintNozzle, new Vector2(0.1f, 0.5f)))
            .Add(Sprite(FlameGlow, FlameNozzleSize, PaintGlow, new Vector2(0.1f, 0.5f)))
            .Add(Sprite(FlameParticle, new Vector2(0.32f), PaintFlameParticle, new Vector2(0.5f, 0.5f)))
            .Add(Sprite(MachineGunBarrel, MachineGunBarrelSize, PaintBarrel, new Vector2(0.05f, 0.5f)))
            .Add(Sprite(MachineGunBullet, new Vector2(0.22f, 0.1f), PaintBullet, new Vector2(0.5f, 0.5f)))
            .Add(Sprite(Pellet, new Vector2(0.12f), PaintPellet, new Vector2(0.5f, 0.5f)))
            .Add(Sprite(AimArea, new Vector2(3f, 1.2f), PaintAimArea, new Vector2(0f, 0.5f)));
    }

    /// <summary>
    /// The last valid index is Levels - 1, so 2. With a larger Levels more names are registered,
    /// but the painters add no new details past level 2 except further saw teeth.
    /// </summary>
    private static int Clamp(int level) => Math.Clamp(level, 0, Levels - 1);

    /// <summary>
    /// Rounding, not truncation, keeps a float product just under a whole number from losing a
    /// pixel.
    /// </summary>
    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2 pivot) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    /// <summary>
    /// Keeps the chunky style made for this fill and size and replaces only its outline colour, so
    /// the parts share one dark line. Callers pass roughly the shape's full height or diameter in
    /// pixels.
    /// </summary>
    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    /// <summary>A toothed silver-white disc round a dark hub, with cut-outs that show it spinning.</summary>
    private static void PaintBlade(PixelCanvas c, int level)
    {
        // Two pixels stay free around the teeth: an 86 pixel canvas gives a radius of 41.
        float r = c.Width * 0.5f - 2f;
        int teeth = 12 + (level * 2);
        var points = new Vector2[teeth * 2];
        for (int i = 0; i < teeth * 2; i++)
        {
            // Twice as many points as teeth, spaced π / teeth apart, close one full turn. Even
            // points are tips and odd ones valleys: at level 0, 24 points lie 15 degrees apart, at
            // 41 and 32.8 pixels from the centre.
            float a = i * MathF.PI / teeth;
            float radius = i % 2 == 0 ? r : r * 0.8f;
            points[i] = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        c.Draw(Sdf.Polygon(points), Outlined(SawAccent, r * 2f));
        // At 0.68 of the radius this disc stays inside the valleys at 0.8, so the teeth keep their
        // shape.
        c.Draw(Sdf.Circle(c.Center, r * 0.68f), ShapeStyle.Chunky(SawAccent.Darker(0.12f), r * 1.4f) with { Outline = SteelLight, OutlineWidth = 2f });
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            // The cut-outs reach from 0.31 to 0.53 of the radius, which keeps them clear of the
            // hub (0.22) and inside the inner disc (0.68).
            var at = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.42f;
            c.Draw(Sdf.Circle(at, r * 0.11f), Steel);
        }
        c.Draw(Sdf.Circle(c.Center, r * 0.22f), Outlined(Steel, r * 0.44f));
        c.Draw(Sdf.Circle(c.Center, r * 0.08f), level >= 2 ? Gold : SteelLight);
    }

    /// <summary>A steel arm with a silver band that carries the blade out in front of the block.</summary>
    private static void PaintSawArm(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.5f - 3f, h * 0.26f), 6f), Outlined(Steel, h * 0.52f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.2f, h * 0.5f), new Vector2(w * 0.07f, h * 0.36f), 4f), Outlined(SawAccent, h * 0.7f));
        // The bolt sits at a tenth of the width and half the height, the same spot as the pivot
        // AddTo gives the arm; move both together.
        c.Draw(Sdf.Circle(new Vector2(w * 0.1f, h * 0.5f), h * 0.2f), Outlined(SteelLight, h * 0.4f));
    }

    /// <summary>A round fuel tank with orange-red bands and a gauge, its feed pipe toward the nozzle.</summary>
    private static void PaintFlameBody(PixelCanvas c, int level)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.42f, h * 0.5f), new Vector2(w * 0.38f, h * 0.42f), h * 0.3f), Outlined(Steel, h));
        // The bands are as tall as the tank, and the gauge comes after them so that it stays on
        // top.
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.25f, h * 0.5f), new Vector2(w * 0.06f, h * 0.42f), 3f), FlameAccent);
        if (level >= 1)
            c.Draw(Sdf.RoundedBox(new Vector2(w * 0.6f, h * 0.5f), new Vector2(w * 0.05f, h * 0.42f), 3f), FlameAccent);
        c.Draw(Sdf.Circle(new Vector2(w * 0.42f, h * 0.5f), h * 0.15f), Outlined(Color.FromHex("#F4EFE4"), h * 0.3f));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.42f, h * 0.5f), new Vector2(w * 0.47f, h * 0.58f), 1.6f), FlameAccent.Darker(0.3f));
        // The pipe starts at 0.8 of the width, just where the tank ends, and runs to the canvas
        // edge.
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.9f, h * 0.5f), new Vector2(w * 0.1f, h * 0.14f), 3f), Outlined(SteelLight, h * 0.28f));
        if (level >= 2)
        {
            foreach (var y in new[] { h * 0.2f, h * 0.8f })
                c.Draw(Sdf.Circle(new Vector2(w * 0.42f, y), 4f), Outlined(Gold, 8f));
        }
    }

    /// <summary>A long steel nozzle with an orange-red muzzle ring.</summary>
    private static void PaintNozzle(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.45f, h * 0.5f), new Vector2(w * 0.42f, h * 0.22f), 4f), Outlined(Steel, h * 0.44f));
        // The ring starts at 0.83 of the width while the tube ends at 0.87, so the overlap hides
        // the joint.
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.9f, h * 0.5f), new Vector2(w * 0.07f, h * 0.4f), 4f), Outlined(FlameAccent, h * 0.8f));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.1f, h * 0.6f), new Vector2(w * 0.8f, h * 0.6f), 1.5f), SteelLight);
    }

    /// <summary>The nozzle glowing hot, drawn over it while it burns.</summary>
    private static void PaintGlow(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // Both glow shapes are slightly smaller than the tube and ring in PaintNozzle and lie
        // within them; if those move, these must follow or the glow spills past the metal.
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.6f, h * 0.5f), new Vector2(w * 0.32f, h * 0.2f), 4f), FlameAccent.Lighter(0.2f).WithAlpha(0.75f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.9f, h * 0.5f), new Vector2(w * 0.06f, h * 0.36f), 4f), FlameYellow.WithAlpha(0.9f));
    }

    /// <summary>A soft tongue of flame: a yellow core fading into orange-red.</summary>
    private static void PaintFlameParticle(PixelCanvas c)
    {
        float r = c.Width * 0.5f;
        // The outer colour is the accent at zero alpha, so the flame fades out by the canvas edge
        // and shows no square border.
        c.FillRadialGradient(c.Center, r, FlameYellow, FlameAccent.WithAlpha(0f));
        c.Draw(Sdf.Circle(c.Center, r * 0.35f), Color.FromHex("#FFF3C4").WithAlpha(0.85f));
    }

    /// <summary>An olive ammunition box with a dark steel cover and a belt feeding the gun.</summary>
    private static void PaintGunBody(PixelCanvas c, int level)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.45f, h * 0.45f), new Vector2(w * 0.4f, h * 0.36f), 8f), Outlined(GunAccent, h));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.45f, h * 0.8f), new Vector2(w * 0.42f, h * 0.1f), 5f), Outlined(Steel, h * 0.2f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.45f, h * 0.4f), new Vector2(w * 0.24f, h * 0.14f), 3f), GunAccent.Darker(0.25f));
        // Four cartridges, each 0.06 of the width with gaps of 0.04, span 0.27 to 0.63 and so fit
        // the recess drawn before them, which spans 0.21 to 0.69.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.RoundedBox(new Vector2(w * (0.3f + (i * 0.1f)), h * 0.4f), new Vector2(w * 0.03f, h * 0.09f), 2f), Gold.Darker(0.1f));
        if (level >= 1)
            c.Draw(Sdf.Capsule(new Vector2(w * 0.1f, h * 0.16f), new Vector2(w * 0.8f, h * 0.16f), 2f), GunAccent.Lighter(0.35f));
        c.Draw(Sdf.Circle(new Vector2(w * 0.86f, h * 0.55f), h * 0.16f), Outlined(SteelLight, h * 0.32f));
        if (level >= 2)
        {
            // Both bolts lie on the steel cover's centre line, so they have to move with it.
            foreach (var x in new[] { w * 0.14f, w * 0.76f })
                c.Draw(Sdf.Circle(new Vector2(x, h * 0.8f), 3.5f), Outlined(Gold, 7f));
        }
    }

    /// <summary>A dark steel barrel with a cooling jacket and a flared muzzle.</summary>
    private static void PaintBarrel(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.47f, h * 0.2f), 3f), Outlined(Steel, h * 0.4f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.35f, h * 0.5f), new Vector2(w * 0.22f, h * 0.34f), 4f), Outlined(GunAccent.Darker(0.2f), h * 0.68f));
        // The slots run from 0.2 to 0.5 of the width, within the jacket's 0.13 to 0.57.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.Capsule(new Vector2(w * (0.2f + (i * 0.1f)), h * 0.25f), new Vector2(w * (0.2f + (i * 0.1f)), h * 0.75f), 1.5f), Line);
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.94f, h * 0.5f), new Vector2(w * 0.05f, h * 0.3f), 2f), Outlined(SteelLight, h * 0.6f));
    }

    /// <summary>A brass slug with a bright tip.</summary>
    private static void PaintBullet(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The end points are inset by half the height and the radius is 0.4 of it, so on the 22 by
        // 10 canvas the slug spans 1 to 21 and leaves a pixel at each end.
        c.Draw(Sdf.Capsule(new Vector2(h * 0.5f, h * 0.5f), new Vector2(w - (h * 0.5f), h * 0.5f), h * 0.4f), Outlined(Gold, h));
        c.Draw(Sdf.Circle(new Vector2(w - (h * 0.55f), h * 0.5f), h * 0.28f), Color.FromHex("#FFF3C4"));
    }

    /// <summary>A hot round pellet.</summary>
    private static void PaintPellet(PixelCanvas c)
    {
        float r = c.Width * 0.5f;
        c.Draw(Sdf.Circle(c.Center, r - 1.5f), Outlined(Color.FromHex("#FFB347"), r * 2f));
        c.Draw(Sdf.Circle(c.Center, r * 0.4f), Color.FromHex("#FFF3C4"));
    }

    /// <summary>The aiming cone shown while the player aims by hand: a faint wedge widening forward.</summary>
    private static void PaintAimArea(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The wedge opens from a tenth of the height to 0.96 of it, 12 to about 115 pixels. Its
        // narrow end lies on the left edge, where AddTo puts the pivot, so the area extends
        // forward from the point where it is placed.
        var wedge = Sdf.Polygon(new Vector2(0f, h * 0.45f), new Vector2(w, h * 0.02f), new Vector2(w, h * 0.98f), new Vector2(0f, h * 0.55f));
        c.Draw(wedge, Color.White.WithAlpha(0.16f));
        c.Draw(Sdf.Capsule(new Vector2(4f, h * 0.5f), new Vector2(w - 4f, h * 0.5f), 2f), Color.White.WithAlpha(0.45f));
    }
}
