using Ramparo.Engine.Injection;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Progress;

/// <summary>
/// A crystal image that lights up (grows with a pop and turns violet, with a burst of particles)
/// and dims again (back to its size and deep blue). A new change first snaps the running one to its
/// end, so the crystal never stops half lit. Plays in unscaled time.
/// </summary>
public sealed class PortalCrystal : Behaviour
{
    private const float ActivateDuration = 0.15f;
    private const float DeactivateDuration = 0.2f;
    private const float ActivateScaleFactor = 1.4f;

    public Transform? _crystalTransform;
    public Image? _crystalImage;
    public ParticleSystem? _activateParticleSystem;

    [Inject]
    private readonly Tweens _tweens = null!;

    private float _defaultScale;
    private float _activateScale;
    private Color _defaultColor;
    private Color _activeColor;
    private Sequence? _crystalSeq;

    protected override void Awake()
    {
        if (_crystalTransform == null || _crystalImage == null)
            throw new InvalidOperationException($"Portal crystal '{Name}' needs its crystal's transform and image.");
        _defaultScale = _crystalTransform.LocalScale.X;
        _activateScale = _defaultScale * ActivateScaleFactor;
        _defaultColor = new Color(0f, 0.32f, 0.53f, 1f);
        _activeColor = new Color(0.56f, 0f, 1f, 1f);
        _crystalImage.Color = _defaultColor;
    }

    /// <summary>Lights the crystal. The colour argument is not used: the crystal always lights violet.</summary>
    public void Activate(Color color)
    {
        _crystalSeq?.Kill(complete: true);
        if (_activateParticleSystem != null)
            _activateParticleSystem.Play();
        _crystalSeq = Play(
            _tweens.Scale(_crystalTransform!, _activateScale, ActivateDuration).SetEase(Ease.OutBack),
            _tweens.ColorTo(_crystalImage!, _activeColor, ActivateDuration));
    }

    public void Deactivate()
    {
        _crystalSeq?.Kill(complete: true);
        _crystalSeq = Play(
            _tweens.ColorTo(_crystalImage!, _defaultColor, DeactivateDuration),
            _tweens.Scale(_crystalTransform!, _defaultScale, DeactivateDuration).SetEase(Ease.InSine));
    }

    private Sequence Play(Tween first, Tween joined) =>
        _tweens.Sequence()
            .Append(first)
            .Join(joined)
            .SetUnscaledTime()
            .SetLink(GameObject);
}
