using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons;

/// <summary>Plays a weapon's particle systems from its animation's events.</summary>
public sealed class ParticlePlayerFromAnimator : Component
{
    /// <summary>Set by the template.</summary>
    public ParticleSystem[] particles = [];

    /// <summary>Plays every system, in order.</summary>
    public void PlayParticles()
    {
        foreach (var system in particles)
            system.Play();
    }

    public void PlayParticlesAtIndex(int i) => particles[i].Play();

    /// <summary>Stops the system, then plays it from the start.</summary>
    public void RestartParticlesAtIndex(int i)
    {
        particles[i].Stop();
        particles[i].Play();
    }
}
