using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The health bar, painted by code: a dark rounded frame with a sunken well, and a light fill with a
/// highlight band along its top, tinted by its renderer (the player's side green, the enemies' red,
/// the trail white). The fill stands on its left edge so it shortens toward it.
/// </summary>
public static class HealthBarSprites
{
    public const float PixelsPerUnit = 200f;

    public const string Frame = "healthbar/frame";
    public const string Fill = "healthbar/fill";

    /// <summary>The frame's size in world units at the default bar width of 1.</summary>
    public static readonly Vector2 FrameSize = new(1f, 0.18f);

    /// <summary>The fill's size inside the frame at the default bar width of 1.</summary>
    public static readonly Vector2 FillSize = new(0.9f, 0.09f);

    /// <summary>The player's side: blocks and the hero.</summary>
    public static readonly Color PlayerFill = Color.FromHex("#62D14A");

    /// <summary>The enemy side: walkers, flyers, fortresses and bosses.</summary>
    public static readonly Color EnemyFill = Color.FromHex("#E5473B");

    public static readonly Color Trail = Color.FromHex("#FFFFFF");

    private static readonly Color Line = Color.FromHex("#1F1A1C");
    private static readonly Color Well = Color.FromHex("#4A3F44");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Frame, FrameSize, PaintFrame, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Fill, FillSize, PaintFill, new Vector2(0f, 0.5f)));

    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2 pivot) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    /// <summary>A dark pill with a sunken, slightly lighter well where the fill sits.</summary>
    private static void PaintFrame(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.5f), new Vector2((w * 0.5f) - 1f, (h * 0.5f) - 1f), h * 0.45f), Line);
        float inset = (FrameSize.Y - FillSize.Y) * 0.5f * PixelsPerUnit;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.5f), new Vector2((w * 0.5f) - inset, (h * 0.5f) - inset), 2f), Well);
    }

    /// <summary>A light block with a white highlight band over its upper third and a soft shade along the bottom.</summary>
    private static void PaintFill(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.5f, h * 0.5f), 1f), Color.FromHex("#E8E8E8"));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.72f), new Vector2(w * 0.5f, h * 0.14f), 1f), Color.White);
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.12f), new Vector2(w * 0.5f, h * 0.12f), 1f), Color.FromHex("#BDBDBD"));
    }
}
