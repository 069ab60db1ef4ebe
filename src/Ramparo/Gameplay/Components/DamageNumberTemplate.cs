using System.Globalization;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Extensions;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// One floating damage number: it hops up and sideways from the hit in one jump of a random height
/// and length, fading out over the second half, and frees itself when it lands. A critical hit's
/// number is larger, in the critical colour, drawn over the others, and jumps higher and longer.
/// </summary>
public sealed class DamageNumberTemplate : Behaviour
{
    public const float CriticalScale = 1.25f;
    public const float CriticalStretch = 1.5f;

    /// <summary>The number's rectangle; set by the template.</summary>
    public RectTransform rectTransform = null!;

    /// <summary>The colour of a critical hit's number; set by the template.</summary>
    public Color criticalColor = Color.White;

    /// <summary>The label; set by the template.</summary>
    public TextLabel text = null!;

    /// <summary>The colour of a normal hit's number.</summary>
    public Color defaultColor = new(1f, 1f, 1f, 1f);

    [Inject] private readonly Tweens _tweens = null!;
    [Inject] private readonly IRandomService _random = null!;

    private readonly Action _free;

    public DamageNumberTemplate() => _free = () => GameObject.SetActive(false);

    /// <summary>Shows <paramref name="damage"/> flying off from <paramref name="position"/>.</summary>
    public void Play(Vector3 position, int damage, bool critical)
    {
        var start = new Vector2(position.X, position.Y);
        WorldPosition.Set(Transform, start);
        float jump = _random.GetRandom(0.3f, 1f);
        float duration = _random.GetRandom(0.4f, 0.6f);
        float dx = _random.GetRandom(-0.3f, 1f);
        text.Text = damage.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        text.Color = critical ? criticalColor : defaultColor;
        if (critical)
        {
            Transform.LocalScale = new Vector2(CriticalScale);
            Transform.SetAsLastSibling();
            duration *= CriticalStretch;
            jump *= CriticalStretch;
        }
        else
        {
            Transform.LocalScale = Vector2.One;
        }
        _tweens.Jump(Transform, start + new Vector2(dx, 1f), jump, 1, duration)
            .SetLink(GameObject)
            .OnComplete(_free);
        _tweens.Fade(text, 0f, duration * 0.5f)
            .SetDelay(duration * 0.5f)
            .SetLink(GameObject);
    }
}
