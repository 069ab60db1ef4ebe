using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI;

/// <summary>
/// The interface's own painted sprites, beside the engine's plain shapes: rating stars, the fat
/// on, off and advert button faces with the advert's play badge, the settings corner's cog and
/// sound switch, and the currency icons (gold coins, cyan-violet gems, the experience orb), the
/// same shapes on every screen. The atlas the panel templates draw from holds them (<see cref="AddTo"/>).
/// </summary>
public static class UISprites
{
    /// <summary>A gold star with the chunky outline: a star the player has given.</summary>
    public const string StarFull = "ui/star-full";

    /// <summary>A pale star: one not given.</summary>
    public const string StarEmpty = "ui/star-empty";

    /// <summary>A green rounded button face, for slicing: the button can be pressed.</summary>
    public const string ButtonOn = "ui/button-on";

    /// <summary>A grey rounded button face, for slicing: the button cannot be pressed yet.</summary>
    public const string ButtonOff = "ui/button-off";

    /// <summary>A violet rounded button face, for slicing: the action plays a rewarded advert.</summary>
    public const string ButtonAdvert = "ui/button-advert";

    /// <summary>A white disc with a violet "play" triangle: the badge of a rewarded-advert action.</summary>
    public const string PlayBadge = "ui/play-badge";

    /// <summary>A gold coin with a rim and a raised diamond mark: soft coins.</summary>
    public const string Coin = "ui/coin";

    /// <summary>A cut gem, cyan at the top to violet at the bottom: hard currency.</summary>
    public const string Gem = "ui/gem";

    /// <summary>A sky-blue orb with a white chevron pointing up: experience.</summary>
    public const string Experience = "ui/experience";

    /// <summary>A cream cog with a dark outline on a clear ground: the settings corner's icon, drawn over <see cref="RoundButton"/>.</summary>
    public const string Cog = "ui/cog";

    /// <summary>A round blue button face.</summary>
    public const string RoundButton = "ui/round-button";

    /// <summary>A round green button with a speaker sending out waves: the sound is on.</summary>
    public const string SoundOn = "ui/sound-on";

    /// <summary>A round grey button with a silenced speaker: the sound is off.</summary>
    public const string SoundOff = "ui/sound-off";

    private const int StarSize = 128;
    private const int IconSize = 96;
    private const int ButtonSize = 96;

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(StarFull, StarSize, StarSize, c => PaintStar(c, UIPalette.Gold)) { PixelsPerUnit = StarSize })
        .Add(new SpriteDefinition(StarEmpty, StarSize, StarSize, c => PaintStar(c, Color.FromHex("#D9CBB2"))) { PixelsPerUnit = StarSize })
        .Add(new SpriteDefinition(ButtonOn, ButtonSize, ButtonSize, c => PaintButton(c, UIPalette.Primary)) { PixelsPerUnit = ButtonSize, Border = SpriteBorder.All(36f) })
        .Add(new SpriteDefinition(ButtonOff, ButtonSize, ButtonSize, c => PaintButton(c, Color.FromHex("#A39A8C"))) { PixelsPerUnit = ButtonSize, Border = SpriteBorder.All(36f) })
        .Add(new SpriteDefinition(ButtonAdvert, ButtonSize, ButtonSize, c => PaintButton(c, UIPalette.Advert)) { PixelsPerUnit = ButtonSize, Border = SpriteBorder.All(36f) })
        .Add(new SpriteDefinition(PlayBadge, IconSize, IconSize, PaintPlayBadge) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Coin, IconSize, IconSize, PaintCoin) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Gem, IconSize, IconSize, PaintGem) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Experience, IconSize, IconSize, PaintExperience) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(Cog, IconSize, IconSize, PaintCog) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(RoundButton, IconSize, IconSize, c => c.Draw(Sdf.Circle(c.Center, 44f), ShapeStyle.Chunky(UIPalette.Secondary, IconSize))) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(SoundOn, IconSize, IconSize, c => PaintSound(c, on: true)) { PixelsPerUnit = IconSize })
        .Add(new SpriteDefinition(SoundOff, IconSize, IconSize, c => PaintSound(c, on: false)) { PixelsPerUnit = IconSize });

    /// <summary>A five-pointed star, point up, with slightly rounded tips.</summary>
    private static void PaintStar(PixelCanvas c, Color fill)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 56f : 24f;
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = c.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, -3f);
        }
        c.Draw(Sdf.Offset(Sdf.Polygon(points), 3f), ShapeStyle.Chunky(fill, StarSize));
    }

    private static void PaintButton(PixelCanvas c, Color fill) =>
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(44f), 26f), ShapeStyle.Chunky(fill, ButtonSize));

    private static void PaintPlayBadge(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 42f), ShapeStyle.Chunky(Color.White, IconSize) with { Outline = UIPalette.Advert.Darker(0.55f) });
        var play = Sdf.Polygon(c.Center + new Vector2(-12f, 20f), c.Center + new Vector2(22f, 0f), c.Center + new Vector2(-12f, -20f));
        c.Draw(Sdf.Offset(play, 2f), UIPalette.Advert);
    }

    private static void PaintCoin(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 42f), ShapeStyle.Chunky(UIPalette.Gold, IconSize));
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 31f), Sdf.Circle(c.Center, 27f)), UIPalette.Gold.Darker(0.3f));
        var mark = Sdf.Polygon(c.Center + new Vector2(0f, 17f), c.Center + new Vector2(12f, 0f), c.Center + new Vector2(0f, -17f), c.Center + new Vector2(-12f, 0f));
        c.Draw(mark, ShapeStyle.Flat(UIPalette.Gold.Lighter(0.45f)) with { Outline = UIPalette.Gold.Darker(0.4f), OutlineWidth = 2.5f });
    }

    private static void PaintGem(PixelCanvas c)
    {
        var cyan = Color.FromHex("#5EE6F2");
        var violet = Color.FromHex("#8A4FE0");
        var top = c.Center + new Vector2(0f, 12f);
        var outline = Sdf.Polygon(
            c.Center + new Vector2(-26f, 36f), c.Center + new Vector2(26f, 36f), c.Center + new Vector2(42f, 12f),
            c.Center + new Vector2(0f, -42f), c.Center + new Vector2(-42f, 12f));
        c.Draw(outline, ShapeStyle.Chunky(cyan, IconSize) with { FillBottom = violet, Shadow = null, Outline = violet.Darker(0.55f) });
        var table = Sdf.Polygon(c.Center + new Vector2(-15f, 36f), c.Center + new Vector2(15f, 36f), top + new Vector2(20f, 0f), top + new Vector2(-20f, 0f));
        c.Draw(table, cyan.Lighter(0.5f).WithAlpha(0.85f));
        var facet = Sdf.Polygon(top + new Vector2(-20f, 0f), top + new Vector2(20f, 0f), c.Center + new Vector2(0f, -42f));
        c.Draw(Sdf.Offset(facet, -3f), violet.Lighter(0.25f).WithAlpha(0.55f));
    }

    private static void PaintExperience(PixelCanvas c)
    {
        var sky = Color.FromHex("#4FB6F0");
        c.Draw(Sdf.Circle(c.Center, 42f), ShapeStyle.Chunky(sky, IconSize));
        var chevron = Sdf.Union(
            Sdf.Capsule(c.Center + new Vector2(-18f, -6f), c.Center + new Vector2(0f, 12f), 7f),
            Sdf.Capsule(c.Center + new Vector2(0f, 12f), c.Center + new Vector2(18f, -6f), 7f));
        c.Draw(chevron, ShapeStyle.Flat(Color.White) with { Outline = sky.Darker(0.55f), OutlineWidth = 3f });
    }

    /// <summary>Eight rounded teeth around a body with a hole.</summary>
    private static void PaintCog(PixelCanvas c)
    {
        var cog = Sdf.Circle(c.Center, 25f);
        for (int i = 0; i < 8; i++)
            cog = Sdf.Union(cog, Sdf.Rotate(Sdf.RoundedBox(c.Center + new Vector2(0f, 29f), new Vector2(7f, 8f), 3f), c.Center, i * 45f));
        cog = Sdf.Subtract(cog, Sdf.Circle(c.Center, 10f));
        c.Draw(cog, ShapeStyle.Chunky(UIPalette.PanelTop, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 4.5f });
    }

    /// <summary>A speaker pointing right on a round face, with two waves when on and a cross when off.</summary>
    private static void PaintSound(PixelCanvas c, bool on)
    {
        var face = on ? UIPalette.Primary : Color.FromHex("#A39A8C");
        c.Draw(Sdf.Circle(c.Center, 44f), ShapeStyle.Chunky(face, IconSize));
        var o = c.Center + new Vector2(-8f, 0f);
        var speaker = Sdf.Union(
            Sdf.RoundedBox(o + new Vector2(-13f, 0f), new Vector2(7f, 9f), 2f),
            Sdf.Polygon(o + new Vector2(-10f, 9f), o + new Vector2(6f, 21f), o + new Vector2(6f, -21f), o + new Vector2(-10f, -9f)));
        var ink = ShapeStyle.Flat(Color.White) with { Outline = face.Darker(0.62f), OutlineWidth = 3f };
        if (on)
        {
            var wedge = Sdf.Polygon(o + new Vector2(4f, 0f), o + new Vector2(44f, 38f), o + new Vector2(44f, -38f));
            var near = Sdf.Subtract(Sdf.Circle(o + new Vector2(4f, 0f), 17f), Sdf.Circle(o + new Vector2(4f, 0f), 11f));
            var far = Sdf.Subtract(Sdf.Circle(o + new Vector2(4f, 0f), 28f), Sdf.Circle(o + new Vector2(4f, 0f), 22f));
            speaker = Sdf.Union(speaker, Sdf.Intersect(Sdf.Union(near, far), wedge));
        }
        else
        {
            var cross = Sdf.Union(
                Sdf.Capsule(o + new Vector2(14f, -9f), o + new Vector2(30f, 9f), 4f),
                Sdf.Capsule(o + new Vector2(14f, 9f), o + new Vector2(30f, -9f), 4f));
            speaker = Sdf.Union(speaker, cross);
        }
        c.Draw(speaker, ink);
    }
}
