/*
 * Follows tweens on UI components through their life: scaled and unscaled time, a kill by target,
 * and the destruction of the object they act on. One test runs these stages in order on a single
 * panel, and later stages rely on the values the earlier ones left.
 */
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.Tweening;

public class GraphicTweenTests
{
    [Fact]
    public void Colours_fades_and_fills_reach_their_values_and_die_with_their_target()
    {
        var f = new TweenFixture();
        var go = f.Object("Panel");
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;

        f.Tweens.ColorTo(image, new Color(1f, 0f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        f.Tweens.Fill(image, 1f, 1f).SetEase(Ease.Linear);
        var fade = f.Tweens.Fade(group, 0f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        f.Host.Time.TimeScale = 0f;
        f.Run(0.5f);
        // With the time scale at 0 the fill has not moved, while the unscaled fade has used 0.5 s
        // of its second.
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(0.5f, group.Alpha, 1e-4f);

        // A new fade of the group stops the old one first, as panels do.
        Assert.Equal(1, f.Tweens.KillByTarget(group));
        Assert.True(fade.IsKilled);
        f.Host.Time.TimeScale = 1f;
        f.Run(1f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
        Assert.Equal(1f, image.FillAmount);
        // Alpha stays where the kill left it, although another second has passed.
        Assert.Equal(0.5f, group.Alpha, 1e-4f);

        f.Tweens.Fade(image, 0f, 1f);
        go.Destroy();
        // Just 0.2 s of a 1 s fade, so an active count of zero must come from the destroyed object
        // and not from the fade finishing.
        f.Run(0.2f);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }
}
