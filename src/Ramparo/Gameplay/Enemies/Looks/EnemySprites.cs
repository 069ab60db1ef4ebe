/*
 * Registers two pictures per enemy kind and skin in a sprite catalogue, a body and its limbs, then
 * passes the catalogue on to the attack sprites. AddTo walks the look table, names each picture
 * through Body or Limbs, and hands over a paint action that picks a painter by the look's shape.
 * The body and limb painters of a shape share no data, only fractions of one canvas size, so
 * moving a hip or shoulder in one usually calls for the same move in its partner. Inside a painter
 * the order of draws is the depth order: what is drawn later lies on top.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Looks;

/// <summary>
/// The regular enemies, painted by code: for every kind of <see cref="EnemyLooks"/> and each of its
/// skins a body and its limbs (legs, wings, rotor or treads) on canvases of the same size, so the
/// limbs can move under the body. Every enemy faces left, toward the tower, in the house style:
/// chunky shapes with a dark outline, one highlight and one shadow tone.
/// </summary>
public static class EnemySprites
{
    /// <summary>
    /// Sets both the canvas size and the scale stored in the definition, so changing it alters the
    /// detail and not the size in the world. Strokes given in plain pixels, such as the mouth's 1.6
    /// or the wing bone's 2.5, do not scale with it.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>How many looks each kind has: its own colours and a darker, sharper variant.</summary>
    public const int SkinCount = 2;

    /// <summary>
    /// Serves as the outline of styled shapes and also as the fill of pupils, mouths and a flyer's
    /// feet; the tank's treads use a lighter tone of it.
    /// </summary>
    private static readonly Color Line = Color.FromHex("#22182C");
    /// <summary>
    /// Fixed for all kinds, unlike the colours of a look; used for a beast's teeth and a spider's
    /// fang.
    /// </summary>
    private static readonly Color Tooth = Color.FromHex("#F2ECE0");

    /// <summary>
    /// The name is the link between registering and looking up, so both should come from here: kind
    /// "Raptor" with skin 1 gives "enemy/Raptor/1/body". The skin is not checked; one outside 0 to
    /// SkinCount - 1 still yields a name, but AddTo registers nothing under it.
    /// </summary>
    public static string Body(string kind, int skin) => $"enemy/{kind}/{skin}/body";

    public static string Limbs(string kind, int skin) => $"enemy/{kind}/{skin}/limbs";

    /// <summary>
    /// With 24 kinds, two skins and two pictures each, this adds 96 sprites before the attack
    /// sprites follow.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        foreach (var look in EnemyLooks.All)
        {
            for (int skin = 0; skin < SkinCount; skin++)
            {
                // Declared inside the loop so that each paint action captures its own look; a
                // variable shared across rounds would leave late-running actions painting the last
                // one.
                var dressed = Skin(look, skin);
                catalogue.Add(Sprite(Body(look.Kind, skin), dressed, c => PaintBody(c, dressed)));
                catalogue.Add(Sprite(Limbs(look.Kind, skin), dressed, c => PaintLimbs(c, dressed)));
            }
        }
        return EnemyAttackSprites.AddTo(catalogue);
    }

    /// <summary>The look of skin <paramref name="skin"/>: 0 is the kind's own, 1 a darker body with a brighter accent.</summary>
    public static EnemyLook Skin(EnemyLook look, int skin) =>
        skin == 0 ? look : look with { Main = look.Main.Darker(0.2f), Accent = look.Accent.Lighter(0.18f) };

    /// <summary>
    /// Body and limbs both pass through here with the same look, so they get equal canvases and
    /// pivots and line up when laid over each other. The pivot is the centre for flyers and the
    /// middle of the bottom edge for the rest, which is why standing painters put their feet near y
    /// = 0.
    /// </summary>
    private static SpriteDefinition Sprite(string name, EnemyLook look, Action<PixelCanvas> paint) =>
        new(name, Pixels(look.Size.X), Pixels(look.Size.Y), paint)
        {
            PixelsPerUnit = PixelsPerUnit,
            Pivot = look.Flies ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 0f),
        };

    /// <summary>
    /// Rounds before the cast, because a float product may land just under a whole number and the
    /// cast alone would drop a pixel: 1.05 units become 105 pixels.
    /// </summary>
    private static int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);

    /// <summary>
    /// The size is roughly the full height or diameter of the shape, while the Sdf calls take half
    /// extents and radii; hence a circle of radius r is passed with r * 2.
    /// </summary>
    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    private static void PaintBody(PixelCanvas c, EnemyLook look)
    {
        // A new shape needs a case here and in PaintLimbs; without one, the exception comes only
        // when the picture is painted, not when it is registered.
        switch (look.Shape)
        {
            case EnemyShape.Biped: Biped(c, look, brute: false); break;
            case EnemyShape.Brute: Biped(c, look, brute: true); break;
            case EnemyShape.Beast: Beast(c, look); break;
            case EnemyShape.Spider: Spider(c, look); break;
            case EnemyShape.Winged: Winged(c, look); break;
            case EnemyShape.Drone: Drone(c, look); break;
            case EnemyShape.Mushroom: Mushroom(c, look); break;
            case EnemyShape.Tank: Tank(c, look); break;
            default: throw new ArgumentOutOfRangeException(nameof(look), look.Shape, "No painter for this enemy shape.");
        }
    }

    private static void PaintLimbs(PixelCanvas c, EnemyLook look)
    {
        switch (look.Shape)
        {
            // Biped and brute share one leg painter and differ only in the half width, given as a
            // fraction of the canvas width.
            case EnemyShape.Biped: Legs(c, look, 0.1f); break;
            case EnemyShape.Brute: Legs(c, look, 0.14f); break;
            case EnemyShape.Beast: FourLegs(c, look); break;
            case EnemyShape.Spider: EightLegs(c, look); break;
            case EnemyShape.Winged: Wings(c, look); break;
            case EnemyShape.Drone: Rotor(c, look); break;
            case EnemyShape.Mushroom: Feet(c, look); break;
            case EnemyShape.Tank: Treads(c, look); break;
            default: throw new ArgumentOutOfRangeException(nameof(look), look.Shape, "No painter for this enemy shape.");
        }
    }

    /// <summary>
    /// Turns fractions of the canvas into pixels, with y growing upward from the feet: on a 72 by
    /// 105 canvas, (0.5, 0.2) is (36, 21).
    /// </summary>
    private static Vector2 At(PixelCanvas c, float x, float y) => new(c.Width * x, c.Height * y);

    private static void Eye(PixelCanvas c, Vector2 centre, float radius, Color glow)
    {
        c.Draw(Sdf.Circle(centre, radius), Outlined(glow, radius * 2f));
        // The pupil is shifted toward the left, where enemies look, and stays inside the eye: at
        // radius 10 it sits 3 pixels off centre with radius 4.2, reaching 7.2.
        c.Draw(Sdf.Circle(centre - new Vector2(radius * 0.3f, 0f), radius * 0.42f), Line);
    }

    /// <summary>Torso with a belt of the accent, a head leaning forward, an arm reaching for the tower; a brute is wider, with a small head, horns and a fist.</summary>
    private static void Biped(PixelCanvas c, EnemyLook look, bool brute)
    {
        float w = c.Width, h = c.Height;
        var torsoHalf = brute ? new Vector2(w * 0.34f, h * 0.22f) : new Vector2(w * 0.27f, h * 0.19f);
        // The torso's lower edge must meet the legs, which end at 0.28 of the height: a biped's is
        // at 0.44 - 0.19 = 0.25, a brute's at 0.5 - 0.22 = 0.28.
        var torso = At(c, 0.54f, brute ? 0.5f : 0.44f);
        c.Draw(Sdf.RoundedBox(torso, torsoHalf, w * 0.12f), Outlined(look.Main, h * 0.4f));
        c.Draw(Sdf.RoundedBox(At(c, 0.54f, brute ? 0.33f : 0.3f), new Vector2(torsoHalf.X * 0.98f, h * 0.05f), 4f), Outlined(look.Accent, h * 0.1f));

        float headRadius = brute ? w * 0.14f : w * 0.23f;
        var head = brute ? At(c, 0.32f, 0.76f) : At(c, 0.4f, 0.76f);
        if (brute)
        {
            // The horns come before the head so that it covers their bases, which lie within its
            // radius, and only the tips show. On a 130 by 150 canvas the head radius is 18.2 and
            // the higher tip reaches 114 + 30.9, about 145, just under the top edge.
            c.Draw(Sdf.Polygon(head + new Vector2(-headRadius * 0.6f, headRadius * 0.5f), head + new Vector2(-headRadius * 1.2f, headRadius * 1.6f), head + new Vector2(-headRadius * 0.1f, headRadius * 0.9f)), Outlined(look.Accent, headRadius));
            c.Draw(Sdf.Polygon(head + new Vector2(headRadius * 0.5f, headRadius * 0.6f), head + new Vector2(headRadius * 1.1f, headRadius * 1.7f), head + new Vector2(headRadius * 0.9f, headRadius * 0.4f)), Outlined(look.Accent, headRadius));
        }
        c.Draw(Sdf.Circle(head, headRadius), Outlined(look.Main.Lighter(0.08f), headRadius * 2f));
        Eye(c, head + new Vector2(-headRadius * 0.42f, headRadius * 0.12f), headRadius * 0.3f, look.Eye);
        c.Draw(Sdf.RoundedBox(head + new Vector2(-headRadius * 0.45f, -headRadius * 0.5f), new Vector2(headRadius * 0.32f, 1.6f), 1f), Line);

        // The shoulder lies inside the torso and the arm is drawn after it, so the arm crosses the
        // chest instead of vanishing behind it.
        var shoulder = torso + new Vector2(-torsoHalf.X * 0.3f, torsoHalf.Y * 0.6f);
        var hand = brute ? At(c, 0.14f, 0.36f) : At(c, 0.12f, 0.48f);
        float armRadius = brute ? w * 0.08f : w * 0.065f;
        c.Draw(Sdf.Capsule(shoulder, hand, armRadius), Outlined(look.Main.Darker(0.12f), armRadius * 2f));
        // The fist's radius is 0.08 * 1.6 = 0.128 of the width around a hand at 0.14, which leaves
        // barely 0.012 to the left edge; a bigger fist or a hand further left would be cut off.
        if (brute)
            c.Draw(Sdf.Circle(hand, armRadius * 1.6f), Outlined(look.Main.Darker(0.05f), armRadius * 3f));
    }

    /// <summary>
    /// Each leg spans 0 to 0.28 of the height. With a half width of 0.1 the two stand 0.06 of the
    /// width apart; with the brute's 0.14 they overlap by 0.02.
    /// </summary>
    private static void Legs(PixelCanvas c, EnemyLook look, float half)
    {
        float w = c.Width, h = c.Height;
        var leg = look.Accent.Darker(0.25f);
        foreach (float x in new[] { 0.4f, 0.66f })
            c.Draw(Sdf.RoundedBox(At(c, x, 0.14f), new Vector2(w * half, h * 0.14f), w * 0.05f), Outlined(leg, h * 0.28f));
    }

    /// <summary>A long body with a ridge of the accent, a head with a toothy jaw in front, a tail behind; the largest carry tusks and a trunk.</summary>
    private static void Beast(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // Compares world units, not pixels. Of the present beasts only the Mammoth, 1.7 wide,
        // passes; the others are 1.05 wide and get teeth instead, so resizing a beast across 1.4
        // changes its face.
        bool tusked = look.Size.X > 1.4f;
        // The tail goes first, as both corners of its root lie within the body ellipse and are
        // hidden by it.
        c.Draw(Sdf.Polygon(At(c, 0.78f, 0.66f), At(c, 1f, 0.8f), At(c, 0.8f, 0.46f)), Outlined(look.Main.Darker(0.1f), h * 0.3f));
        var body = At(c, 0.56f, 0.56f);
        c.Draw(Sdf.Ellipse(body, new Vector2(w * 0.32f, h * 0.24f)), Outlined(look.Main, h * 0.48f));
        for (int i = 0; i < 4; i++)
        {
            // Four spikes at 0.42, 0.52, 0.62 and 0.72 of the width follow the back; they are
            // drawn over the body, with tips at 0.86 of the height.
            var spike = At(c, 0.42f + (i * 0.1f), 0.78f);
            c.Draw(Sdf.Polygon(spike + new Vector2(-w * 0.04f, -h * 0.03f), spike + new Vector2(0f, h * 0.08f), spike + new Vector2(w * 0.04f, -h * 0.03f)), Outlined(look.Accent, h * 0.1f));
        }

        var head = At(c, 0.2f, tusked ? 0.6f : 0.66f);
        var headRadii = new Vector2(w * 0.16f, h * 0.14f);
        if (tusked)
        {
            // Trunk and tusk start inside the head ellipse and are drawn before it, so they seem
            // to grow out from behind it.
            c.Draw(Sdf.Capsule(head + new Vector2(-headRadii.X * 0.6f, -headRadii.Y * 0.3f), At(c, 0.06f, 0.12f), w * 0.035f), Outlined(look.Main.Darker(0.08f), w * 0.07f));
            c.Draw(Sdf.Capsule(head + new Vector2(-headRadii.X * 0.2f, -headRadii.Y * 0.5f), At(c, 0.02f, 0.34f), w * 0.022f), Outlined(look.Accent, w * 0.05f));
        }
        c.Draw(Sdf.Ellipse(head, headRadii), Outlined(look.Main.Lighter(0.06f), headRadii.Y * 2f));
        if (!tusked)
        {
            for (int i = 0; i < 3; i++)
            {
                // Steps backward from the snout, at 0.85, 0.55 and 0.25 of the head's radius left
                // of its centre, all on the jaw line.
                var tooth = head + new Vector2(-headRadii.X * (0.85f - (i * 0.3f)), -headRadii.Y * 0.35f);
                c.Draw(Sdf.Polygon(tooth, tooth + new Vector2(w * 0.025f, 0f), tooth + new Vector2(w * 0.0125f, -h * 0.05f)), Tooth);
            }
        }
        Eye(c, head + new Vector2(-headRadii.X * 0.25f, headRadii.Y * 0.3f), headRadii.Y * 0.28f, look.Eye);
    }

    private static void FourLegs(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // The first two legs are the far pair, darker and drawn first; the near pair is set 0.1 of
        // the width further back and overlaps them slightly. They reach 0.38 of the height, above
        // the body's lowest point at 0.32, so no gap shows.
        foreach (var (x, shade) in new[] { (0.36f, 0.3f), (0.7f, 0.3f), (0.46f, 0.12f), (0.8f, 0.12f) })
            c.Draw(Sdf.RoundedBox(At(c, x, 0.19f), new Vector2(w * 0.055f, h * 0.19f), w * 0.04f), Outlined(look.Main.Darker(shade), h * 0.36f));
    }

    /// <summary>A round abdomen with an hourglass of the accent, a small head in front with a cluster of eyes.</summary>
    private static void Spider(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        var abdomen = At(c, 0.64f, 0.6f);
        // The smaller limit wins so that the abdomen fits both ways: a 95 by 62 canvas gives
        // min(26.6, 23.56), and the top then ends at 0.98 of the height.
        float r = MathF.Min(w * 0.28f, h * 0.38f);
        c.Draw(Sdf.Circle(abdomen, r), Outlined(look.Main, r * 2f));
        // The two triangles touch tip to tip at the abdomen's centre and take a plain fill, as an
        // outline would cut the hourglass at its waist.
        c.Draw(Sdf.Polygon(abdomen + new Vector2(-r * 0.25f, r * 0.45f), abdomen + new Vector2(r * 0.25f, r * 0.45f), abdomen + new Vector2(0f, 0f)), look.Accent);
        c.Draw(Sdf.Polygon(abdomen + new Vector2(-r * 0.25f, -r * 0.45f), abdomen + new Vector2(r * 0.25f, -r * 0.45f), abdomen + new Vector2(0f, 0f)), look.Accent);
        var head = At(c, 0.32f, 0.52f);
        float headRadius = r * 0.6f;
        c.Draw(Sdf.Circle(head, headRadius), Outlined(look.Main.Lighter(0.1f), headRadius * 2f));
        // Offsets are in head radii, so the cluster grows with the head. These eyes skip the Eye
        // helper and have no pupils.
        foreach (var offset in new[] { new Vector2(-0.55f, 0.25f), new Vector2(-0.15f, 0.4f), new Vector2(-0.5f, -0.15f) })
            c.Draw(Sdf.Circle(head + (offset * headRadius), headRadius * 0.18f), Outlined(look.Eye, headRadius * 0.36f));
        c.Draw(Sdf.Capsule(head + new Vector2(-headRadius * 0.8f, -headRadius * 0.5f), head + new Vector2(-headRadius * 1.1f, -headRadius * 0.95f), 2f), Tooth);
    }

    private static void EightLegs(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        var hip = At(c, 0.5f, 0.55f);
        // The floor of 2 pixels keeps small spiders' legs visible: a width of 80 would give only
        // 1.76, while 160 gives 3.52.
        float radius = MathF.Max(2f, w * 0.022f);
        float[] feet = [0.03f, 0.15f, 0.27f, 0.39f, 0.61f, 0.73f, 0.85f, 0.97f];
        for (int i = 0; i < feet.Length; i++)
        {
            // Raised by the capsule's radius plus one pixel so that the rounded tip is not cut off
            // at the bottom edge.
            var foot = new Vector2(w * feet[i], radius + 1f);
            // The knee lies 65% of the way out to the foot and well above the hip, which makes the
            // arched leg: for the foot at 0.03 of the width it is at about 0.19.
            var knee = new Vector2(hip.X + ((foot.X - hip.X) * 0.65f), h * 0.9f);
            // Alternating tones keep neighbouring legs apart where they crowd together at the hip.
            var tone = i % 2 == 0 ? look.Main.Darker(0.35f) : look.Main.Darker(0.2f);
            c.Draw(Sdf.Capsule(hip, knee, radius), Outlined(tone, radius * 2f));
            c.Draw(Sdf.Capsule(knee, foot, radius), Outlined(tone, radius * 2f));
        }
    }

    /// <summary>A small round body with a crest and a beak or fangs in front; the wings are its limbs.</summary>
    private static void Winged(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Polygon(At(c, 0.66f, 0.5f), At(c, 0.84f, 0.4f), At(c, 0.66f, 0.36f)), Outlined(look.Main.Darker(0.1f), h * 0.2f));
        var body = At(c, 0.52f, 0.44f);
        c.Draw(Sdf.Ellipse(body, new Vector2(w * 0.18f, h * 0.17f)), Outlined(look.Main, h * 0.34f));
        var head = At(c, 0.32f, 0.52f);
        float headRadius = h * 0.14f;
        // The beak's length comes from the height but the head's place from the width, so a
        // narrow, tall flyer pushes it toward the left edge: at 100 by 70 the tip is at 32 - 23.5
        // = 8.5 pixels.
        c.Draw(Sdf.Polygon(head + new Vector2(-headRadius * 0.6f, headRadius * 0.35f), head + new Vector2(-headRadius * 2.4f, -headRadius * 0.1f), head + new Vector2(-headRadius * 0.6f, -headRadius * 0.5f)), Outlined(look.Accent, headRadius));
        c.Draw(Sdf.Polygon(head + new Vector2(headRadius * 0.2f, headRadius * 0.7f), head + new Vector2(headRadius * 1.6f, headRadius * 1.5f), head + new Vector2(headRadius * 0.9f, headRadius * 0.4f)), Outlined(look.Accent, headRadius));
        c.Draw(Sdf.Circle(head, headRadius), Outlined(look.Main.Lighter(0.08f), headRadius * 2f));
        Eye(c, head + new Vector2(-headRadius * 0.3f, headRadius * 0.15f), headRadius * 0.33f, look.Eye);
        c.Draw(Sdf.Capsule(At(c, 0.48f, 0.27f), At(c, 0.44f, 0.16f), 2f), Line);
        c.Draw(Sdf.Capsule(At(c, 0.58f, 0.27f), At(c, 0.56f, 0.16f), 2f), Line);
    }

    private static void Wings(PixelCanvas c, EnemyLook look)
    {
        var membrane = Outlined(look.Accent.Lighter(0.1f), c.Height * 0.5f);
        // Both wings spring from the canvas centre, which is also a flyer's pivot.
        var shoulder = At(c, 0.5f, 0.5f);
        c.Draw(Sdf.Polygon(shoulder, At(c, 0.42f, 0.72f), At(c, 0.12f, 0.98f), At(c, 0.02f, 0.78f), At(c, 0.14f, 0.6f), At(c, 0.3f, 0.56f)), membrane);
        // Copies the first wing's style and changes only the fill, so the darker wing reads as the
        // other side of the body.
        c.Draw(Sdf.Polygon(shoulder, At(c, 0.68f, 0.54f), At(c, 0.86f, 0.6f), At(c, 0.98f, 0.8f), At(c, 0.88f, 0.98f), At(c, 0.58f, 0.74f)), membrane with { Fill = look.Accent.Darker(0.12f) });
        c.Draw(Sdf.Capsule(shoulder, At(c, 0.12f, 0.96f), 2.5f), look.Main.Darker(0.3f));
        c.Draw(Sdf.Capsule(shoulder, At(c, 0.88f, 0.96f), 2.5f), look.Main.Darker(0.3f));
    }

    /// <summary>A disc with a glass dome of the accent and a row of lights in the eye colour.</summary>
    private static void Drone(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        var dome = At(c, 0.5f, 0.56f);
        float domeRadius = MathF.Min(w * 0.2f, h * 0.3f);
        // Dome and eye come before the disc, whose upper rim at 0.59 of the height then hides
        // their lower part and makes the pilot peer over it.
        c.Draw(Sdf.Circle(dome, domeRadius), Outlined(look.Accent.Lighter(0.3f), domeRadius * 2f));
        Eye(c, dome + new Vector2(-domeRadius * 0.3f, domeRadius * 0.05f), domeRadius * 0.38f, look.Eye);
        var disc = At(c, 0.5f, 0.44f);
        c.Draw(Sdf.Ellipse(disc, new Vector2(w * 0.47f, h * 0.15f)), Outlined(look.Main, h * 0.3f));
        for (int i = 0; i < 5; i++)
            c.Draw(Sdf.Circle(disc + new Vector2(w * (-0.3f + (i * 0.15f)), -h * 0.03f), h * 0.035f), look.Eye);
    }

    private static void Rotor(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // The shaft runs from 0.2 to 0.4 of the height and so overlaps the disc, whose underside
        // is at 0.29, joining rotor and body.
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.3f), new Vector2(w * 0.05f, h * 0.1f), 2f), Outlined(look.Main.Darker(0.3f), h * 0.2f));
        // Both glow ellipses are partly transparent and without outline; the smaller white one
        // must come second to form the bright core.
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.14f), new Vector2(w * 0.34f, h * 0.09f)), look.Eye.WithAlpha(0.75f));
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.14f), new Vector2(w * 0.2f, h * 0.05f)), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A spotted cap over a pale stem that carries the face.</summary>
    private static void Mushroom(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        var stem = At(c, 0.5f, 0.32f);
        var stemHalf = new Vector2(w * 0.2f, h * 0.2f);
        c.Draw(Sdf.RoundedBox(stem, stemHalf, w * 0.1f), Outlined(look.Accent, h * 0.4f));
        // Here the whites are fixed and the look's eye colour goes to the mouth below, the reverse
        // of the other shapes.
        Eye(c, stem + new Vector2(-stemHalf.X * 0.55f, stemHalf.Y * 0.25f), stemHalf.X * 0.22f, Color.White);
        Eye(c, stem + new Vector2(stemHalf.X * 0.1f, stemHalf.Y * 0.3f), stemHalf.X * 0.2f, Color.White);
        c.Draw(Sdf.RoundedBox(stem + new Vector2(-stemHalf.X * 0.3f, -stemHalf.Y * 0.35f), new Vector2(stemHalf.X * 0.35f, 2f), 1f), look.Eye);

        var capCentre = At(c, 0.5f, 0.55f);
        // The box starts at the ellipse's centre line, 0.55 of the height, so the intersection
        // keeps only the upper half: a dome with a flat underside at its widest point.
        var cap = Sdf.Intersect(Sdf.Ellipse(capCentre, new Vector2(w * 0.48f, h * 0.42f)), Sdf.RoundedBox(capCentre + new Vector2(0f, h * 0.25f), new Vector2(w * 0.5f, h * 0.25f), 0f));
        c.Draw(cap, Outlined(look.Main, h * 0.45f));
        // Positions are fractions of both sides, but the radius is scaled by the width alone,
        // which keeps the spots round.
        foreach (var (x, y, r) in new[] { (0.3f, 0.72f, 0.07f), (0.55f, 0.86f, 0.06f), (0.74f, 0.68f, 0.08f), (0.46f, 0.64f, 0.04f) })
            c.Draw(Sdf.Circle(At(c, x, y), w * r), look.Accent.Lighter(0.2f));
    }

    private static void Feet(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // The feet reach 0.14 of the height, just past the stem's lower edge at 0.12, so the two
        // pictures join.
        foreach (float x in new[] { 0.36f, 0.64f })
            c.Draw(Sdf.Ellipse(At(c, x, 0.07f), new Vector2(w * 0.11f, h * 0.07f)), Outlined(look.Accent.Darker(0.35f), h * 0.14f));
    }

    /// <summary>A boxy hull with a cannon forward, a turret and a chimney of the accent, and a headlight.</summary>
    private static void Tank(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // Painted from back to front: chimney, cannon, turret, hull, stripe, headlight. The turret
        // hides the chimney's foot and the cannon's rear end, and the hull in turn covers the
        // turret's base.
        c.Draw(Sdf.RoundedBox(At(c, 0.72f, 0.84f), new Vector2(w * 0.05f, h * 0.12f), 3f), Outlined(look.Accent, h * 0.24f));
        c.Draw(Sdf.Capsule(At(c, 0.46f, 0.68f), At(c, 0.06f, 0.7f), h * 0.05f), Outlined(look.Main.Darker(0.25f), h * 0.1f));
        c.Draw(Sdf.RoundedBox(At(c, 0.55f, 0.66f), new Vector2(w * 0.2f, h * 0.1f), w * 0.05f), Outlined(look.Main.Lighter(0.06f), h * 0.2f));
        c.Draw(Sdf.RoundedBox(At(c, 0.52f, 0.42f), new Vector2(w * 0.44f, h * 0.16f), w * 0.06f), Outlined(look.Main, h * 0.32f));
        c.Draw(Sdf.RoundedBox(At(c, 0.52f, 0.42f), new Vector2(w * 0.4f, h * 0.03f), 2f), look.Accent.Darker(0.1f));
        Eye(c, At(c, 0.12f, 0.46f), h * 0.05f, look.Eye);
    }

    private static void Treads(PixelCanvas c, EnemyLook look)
    {
        float w = c.Width, h = c.Height;
        // The corner radius equals the half height, which rounds the ends fully into a track.
        c.Draw(Sdf.RoundedBox(At(c, 0.52f, 0.13f), new Vector2(w * 0.46f, h * 0.12f), h * 0.12f), Outlined(Line.Lighter(0.18f), h * 0.24f));
        // Five wheels, 0.18 of the width apart, run from 0.16 to 0.88 and so centre on the track's
        // middle at 0.52.
        for (int i = 0; i < 5; i++)
            c.Draw(Sdf.Circle(At(c, 0.16f + (i * 0.18f), 0.13f), h * 0.06f), Outlined(look.Accent.Darker(0.2f), h * 0.12f));
    }
}
