using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.UI.CoinFlight;

/// <summary>The short scale pulse of a counter's icon when a coin lands on it.</summary>
public static class UIIconPump
{
    /// <summary>
    /// Scales the icon up to <see cref="IconPumpData.PumpStrength"/> (out-sine) and back to 1
    /// (in-out-sine), in unscaled time, tied to the icon's object. A pulse that starts while
    /// another runs kills it and rises from the current size, taking only the remaining share of
    /// the rise time.
    /// </summary>
    public static void Pump(this Tweens tweens, Transform pumpTransform, IconPumpData iconPumpData)
    {
        var icon = pumpTransform.GameObject;
        tweens.KillById(icon.Name);
        float current = pumpTransform.LocalScale.X;
        float strength = iconPumpData.PumpStrength;
        float rise = strength > 1f ? MathF.Max(0f, iconPumpData.InPumpDuration * (strength - current) / (strength - 1f)) : 0f;
        tweens.Sequence()
            .Append(tweens.Scale(pumpTransform, strength, rise).SetEase(Ease.OutSine))
            .Append(tweens.Scale(pumpTransform, 1f, iconPumpData.OutPumpDuration).SetEase(Ease.InOutSine))
            .SetLink(icon)
            .SetId(icon.Name)
            .SetUnscaledTime();
    }
}
