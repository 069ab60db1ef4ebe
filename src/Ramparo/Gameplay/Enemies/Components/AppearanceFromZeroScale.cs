using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>
/// Grows its object into view each time it is enabled: from <see cref="_scaleFrom"/> back to the
/// local scale it had when enabled. Enabled again in the middle of growing, it grows only to the
/// scale it had reached.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class AppearanceFromZeroScale : Behaviour
{
    [Inject] private readonly Tweens _tweens = null!;

    private Tween? _growing;

    /// <summary>Seconds the growing takes.</summary>
    public float _growUpDuration;

    public Ease _scaleEase;

    /// <summary>The scale, on both axes, the object starts growing from.</summary>
    public float _scaleFrom;

    /// <summary>The scale the object grows to: its local scale when it was last enabled.</summary>
    public Vector2 _finalScale = Vector2.One;

    protected override void OnEnable()
    {
        // A growing left over from an earlier enabling would fight this one for the scale.
        _growing?.Kill();
        _finalScale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(_scaleFrom);
        _growing = _tweens.Scale(Transform, _finalScale, _growUpDuration)
            .SetEase(_scaleEase)
            .SetLink(GameObject);
    }
}
