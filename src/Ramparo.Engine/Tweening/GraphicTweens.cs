using Ramparo.Engine.Rendering;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// Tweens of what things look like: colours and alpha of sprites, images and labels, the alpha of
/// canvas groups, and image fills. Each has the component as its target and dies with its object.
/// </summary>
public static class GraphicTweens
{
    public static Tweener<Color> ColorTo(this Tweens tweens, Graphic graphic, Color to, float duration) =>
        Make<Color, ColorMath>(tweens, graphic, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, to, duration);

    public static Tweener<float> Fade(this Tweens tweens, Graphic graphic, float alpha, float duration) =>
        Make<float, FloatMath>(tweens, graphic, static o => ((Graphic)o).Alpha, static (o, v) => ((Graphic)o).Alpha = v, alpha, duration);

    public static Tweener<float> Fade(this Tweens tweens, CanvasGroup group, float alpha, float duration) =>
        Make<float, FloatMath>(tweens, group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, alpha, duration);

    /// <summary>The fill amount of a filled image.</summary>
    public static Tweener<float> Fill(this Tweens tweens, Image image, float amount, float duration) =>
        Make<float, FloatMath>(tweens, image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, amount, duration);

    public static Tweener<Color> ColorTo(this Tweens tweens, SpriteRenderer sprite, Color to, float duration) =>
        Make<Color, ColorMath>(tweens, sprite, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v, to, duration);

    public static Tweener<float> Fade(this Tweens tweens, SpriteRenderer sprite, float alpha, float duration) =>
        Make<float, FloatMath>(tweens, sprite, static o => ((SpriteRenderer)o).Color.A, static (o, v) =>
        {
            var s = (SpriteRenderer)o;
            s.Color = s.Color.WithAlpha(v);
        }, alpha, duration);

    private static Tweener<T> Make<T, TMath>(Tweens tweens, Scenes.Component target, Func<object, T> get, Action<object, T> set, T to, float duration)
        where TMath : struct, ITweenMath<T>
    {
        var t = tweens.Value<T, TMath>(target, get, target, set, to, duration);
        t.Target = target;
        return t;
    }
}
