using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.UI;

/// <summary>The scale bumps that elements play when they appear; all in unscaled time, tied to the target's object.</summary>
public static class UITools
{
    /// <summary>
    /// Drops the target to 0.9 of its scale and grows it back in 0.15 s (out-back) after
    /// <paramref name="showDelay"/>. A bump still running is completed first, so a new bump starts
    /// from the true scale.
    /// </summary>
    public static void BumpScale(this Tweens tweens, Transform? target, float showDelay) =>
        Grow(tweens, target, showDelay, 0.9f, 0.15f, Eases.DefaultOvershoot, null);

    /// <summary>Like <see cref="BumpScale"/>, from 0.05 of the scale, in 0.2 s at overshoot 5; <paramref name="startCallbackAction"/> runs when the growth starts.</summary>
    public static void PortalClothBumpScale(this Tweens tweens, Transform? target, float showDelay, Action? startCallbackAction) =>
        Grow(tweens, target, showDelay, 0.05f, 0.2f, 5f, startCallbackAction);

    /// <summary>After <paramref name="showDelay"/>, punches the scale by <paramref name="power"/> for <paramref name="duration"/> and settles on the scale it had.</summary>
    public static void BigBumpScale(this Tweens tweens, Transform? target, float showDelay, float power, float duration)
    {
        if (target == null)
            return;
        tweens.Complete(target);
        var start = target.LocalScale;
        tweens.PunchScale(target, new Vector2(power), duration, vibrato: 1, elasticity: 1f)
            .SetDelay(showDelay)
            .SetUnscaledTime()
            .SetLink(target.GameObject)
            .OnComplete(() => target.LocalScale = start);
    }

    private static void Grow(Tweens tweens, Transform? target, float showDelay, float from, float duration, float overshoot, Action? onStart)
    {
        if (target == null)
            return;
        tweens.Complete(target);
        var start = target.LocalScale;
        target.LocalScale = start * from;
        var tween = tweens.Scale(target, start, duration)
            .SetEase(Ease.OutBack, overshoot)
            .SetDelay(showDelay)
            .SetUnscaledTime()
            .SetLink(target.GameObject)
            .OnComplete(() => target.LocalScale = start);
        if (onStart is not null)
            tween.OnStart(onStart);
    }
}
