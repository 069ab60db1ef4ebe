using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The flamethrower's flame: its particle systems emit while it burns, and grow with the radius ability.</summary>
public sealed class FlameThrowerEffects : Component
{
    /// <summary>The flame's systems; set by the template.</summary>
    public List<ParticleSystem> _mainFlameEffect = [];

    private readonly List<float> _particleStartSizes = [];

    public void Play()
    {
        foreach (var system in _mainFlameEffect)
            system.Play();
    }

    public void Stop()
    {
        foreach (var system in _mainFlameEffect)
            system.Stop();
    }

    /// <summary>Every system's start size at its first size times <paramref name="multiplier"/>.</summary>
    public void MultiplySize(float multiplier)
    {
        for (int i = 0; i < _mainFlameEffect.Count; i++)
            _mainFlameEffect[i].StartSizeMultiplier = _particleStartSizes[i] * multiplier;
    }

    protected override void Awake()
    {
        foreach (var system in _mainFlameEffect)
            _particleStartSizes.Add(system.StartSizeMultiplier);
    }

    protected override void OnDestroy() => _mainFlameEffect.Clear();
}
