using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Components;

/// <summary>An effect played when the <see cref="Healthable"/> of its object dies.</summary>
public abstract class DeathEffect : Behaviour
{
    [Inject] private readonly IEffectsService _effectsService = null!;

    private Healthable? _healthable;

    /// <summary>The effect played; set by the template.</summary>
    public EffectName _effectName;

    protected IEffectsService EffectsService => _effectsService;

    /// <summary>Plays the death effect; called when the owner dies.</summary>
    public abstract void OnCharacterDied();

    /// <summary>The death effect taken from its pool; a name the configuration does not list is an error.</summary>
    protected EffectPlayer TakeEffect() =>
        _effectsService.GetEffect(_effectName)
            ?? throw new InvalidOperationException($"'{Name}' plays {_effectName} at death, which the effects configuration does not list.");

    protected sealed override void Awake() =>
        _healthable = GetComponent<Healthable>()
            ?? throw new InvalidOperationException($"The death effect of '{Name}' needs a {nameof(Healthable)} on its object.");

    protected sealed override void Start() => _healthable!.OnDied += OnCharacterDied;

    protected sealed override void OnDestroy()
    {
        if (_healthable != null)
            _healthable.OnDied -= OnCharacterDied;
    }
}
