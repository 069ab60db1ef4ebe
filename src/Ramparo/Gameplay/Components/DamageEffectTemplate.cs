using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>The handle of a long-running hit effect, such as a burning enemy's flames: play, stop and depth.</summary>
public sealed class DamageEffectTemplate : Component
{
    /// <summary>The effect's sorting group; set by the template.</summary>
    public SortingGroup sortingGroup = null!;

    private ParticleSystem _particleSystem = null!;

    /// <summary>The effect's root system, played with its children; set by the template.</summary>
    public required ParticleSystem ParticleSystem
    {
        get => _particleSystem;
        init => _particleSystem = value;
    }

    public bool IsPlaying => _particleSystem.IsPlaying();

    /// <summary>Plays the effect; an effect already playing goes on as it is.</summary>
    public void Play() => _particleSystem.Play();

    public void Stop() => _particleSystem.Stop();

    public void SetSortingOrder(int order) => sortingGroup.SortingOrder = order;
}
