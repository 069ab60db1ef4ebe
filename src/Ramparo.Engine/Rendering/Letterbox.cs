using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>Fits a fixed-aspect picture into a window: the largest centred rectangle of whole pixels.</summary>
public static class Letterbox
{
    /// <summary>
    /// The rectangle of <paramref name="window"/> (pixels, bottom-left origin) that shows a picture
    /// of <paramref name="reference"/>'s aspect: as large as fits, centred, bars left over on two
    /// sides. Sizes are whole pixels, so the picture's edges stay crisp.
    /// </summary>
    public static Rect Fit(Vector2 window, Vector2 reference)
    {
        if (window.X <= 0 || window.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
            return new Rect(0, 0, MathF.Max(window.X, 0), MathF.Max(window.Y, 0));
        float scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        float w = MathF.Min(window.X, MathF.Round(reference.X * scale));
        float h = MathF.Min(window.Y, MathF.Round(reference.Y * scale));
        float x = MathF.Floor((window.X - w) * 0.5f);
        float y = MathF.Floor((window.Y - h) * 0.5f);
        return new Rect(x, y, w, h);
    }
}
