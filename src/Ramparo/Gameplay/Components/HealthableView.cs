using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Core;
using Ramparo.Global;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// How a unit that can be hit shows it: its health bar follows the health values, and every hit
/// that leaves it alive flashes its sprites (the flash material reads each sprite's red channel as
/// the flash amount) and fades the flash out step by step over half a second while the bar's white
/// trail catches up. A hit during a running reaction adds none. At death the bar hides for good.
/// </summary>
public sealed class HealthableView : Behaviour, IHealthableView
{
    /// <summary>How long one hit reaction lasts, in seconds.</summary>
    public const float DamageEffectSeconds = 0.5f;

    /// <summary>The visual root whose sprites flash and whose scale shakes; set by the template.</summary>
    public Transform content = null!;

    /// <summary>The unit's bar; set by the template.</summary>
    public HealthBarView healthBar = null!;

    /// <summary>The flash amount a hit starts with.</summary>
    public float flashPower = 0.4f;

    /// <summary>The hit-flash material every flashable sprite gets; set by the template.</summary>
    public Material flashMat = null!;

    [Inject] private readonly Tweens _tweens = null!;

    private readonly List<SpriteRenderer> _flashableSpriteRenderers = [];
    private readonly Action<bool> _onDeath;
    private readonly Action<float> _updateHealthBar;
    private readonly Action _effectUpdate;
    private readonly Action _endDamageEffect;
    private float _animationDamageScalePower;
    private bool _damageTweenActive;
    private HealthComponent? _healthComponent;

    public HealthableView()
    {
        _onDeath = OnDeath;
        _updateHealthBar = UpdateHealthBar;
        _effectUpdate = EffectUpdate;
        _endDamageEffect = EndDamageEffect;
    }

    /// <summary>The colour of a sprite at rest: no flash.</summary>
    public static Color DefaultColor => new(0f, 1f, 1f, 1f);

    /// <summary>The colour of a sprite the moment it is hit.</summary>
    public Color EffectColor => new(flashPower, 1f, 1f, 1f);

    /// <summary>True while a hit reaction runs.</summary>
    public bool DamageTweenActive => _damageTweenActive;

    /// <summary>The sprites that flash: every one under <see cref="content"/> not tagged "Unflashable", found at start.</summary>
    public IReadOnlyList<SpriteRenderer> FlashableSpriteRenderers => _flashableSpriteRenderers;

    /// <summary>Binds the bar to the health values (again on every health initialisation) and draws it.</summary>
    public void Construct(HealthComponent healthComponent)
    {
        UnSubscribeEvents();
        _healthComponent = healthComponent;
        healthComponent.IsAlive.OnValueChanged += _onDeath;
        healthComponent.Health.OnValueChanged += _updateHealthBar;
        healthComponent.CurrentFullHealth.OnValueChanged += _updateHealthBar;
        UpdateHealthBar(0f);
    }

    /// <summary>Redraws the bar from the bound values; the argument is not used.</summary>
    public void UpdateHealthBar(float _)
    {
        if (_healthComponent != null)
            healthBar.SetView(_healthComponent.Health.Value, _healthComponent.CurrentFullHealth.Value);
    }

    /// <summary>The unit has died: the bar hides and the bindings drop.</summary>
    public void OnDeath(bool _)
    {
        healthBar.Hide();
        UnSubscribeEvents();
    }

    public void UnSubscribeEvents()
    {
        if (_healthComponent == null)
            return;
        _healthComponent.IsAlive.OnValueChanged -= _onDeath;
        _healthComponent.Health.OnValueChanged -= _updateHealthBar;
        _healthComponent.CurrentFullHealth.OnValueChanged -= _updateHealthBar;
        _healthComponent = null;
    }

    /// <summary>Gives every flashable sprite the flash material, at rest.</summary>
    public void SetupFlashRenders()
    {
        var renderers = new List<SpriteRenderer>();
        content.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.GameObject.CompareTag(GameTags.Unflashable))
                continue;
            _flashableSpriteRenderers.Add(renderer);
            renderer.SharedMaterial = flashMat;
            renderer.Color = DefaultColor;
        }
    }

    /// <summary>
    /// The hit reaction: flash, then fade the flash and let the trail catch up over half a second.
    /// The flash lives in the colour channels only: a sprite's alpha is its own, so a sprite fading
    /// out (a falling tower's walls) keeps fading through a hit.
    /// </summary>
    public void DamageEffect()
    {
        if (_damageTweenActive)
            return;
        var flash = EffectColor;
        foreach (var renderer in _flashableSpriteRenderers)
            renderer.Color = flash.WithAlpha(renderer.Color.A);
        _damageTweenActive = true;
        float p = _animationDamageScalePower;
        _tweens.ShakeScale(content, DamageEffectSeconds, new Vector2(0.15f * p, 0.3f * p), 10, 0f, fadeOut: true)
            .SetLink(GameObject)
            .OnUpdate(_effectUpdate)
            .OnComplete(_endDamageEffect);
    }

    /// <summary>One step of the reaction: each sprite a tenth of the way back to rest, and the trail a tenth toward the fill.</summary>
    public void EffectUpdate()
    {
        var rest = DefaultColor;
        foreach (var renderer in _flashableSpriteRenderers)
        {
            var c = renderer.Color;
            renderer.Color = new Color(c.R + ((rest.R - c.R) * 0.1f), c.G + ((rest.G - c.G) * 0.1f), c.B + ((rest.B - c.B) * 0.1f), c.A);
        }
        healthBar.WhiteEffect();
    }

    public void Heal(float health, float fullHealth)
    {
        healthBar.HealEffect();
        healthBar.SetView(health, fullHealth);
    }

    public void SetAnimationScaleFromDamageMultiplier(float power) => _animationDamageScalePower = power;

    protected override void Start() => SetupFlashRenders();

    protected override void OnDestroy() => UnSubscribeEvents();

    private void EndDamageEffect()
    {
        content.LocalScale = Vector2.One;
        _damageTweenActive = false;
        var rest = DefaultColor;
        foreach (var renderer in _flashableSpriteRenderers)
            renderer.Color = rest.WithAlpha(renderer.Color.A);
        healthBar.FinEffect();
    }
}
