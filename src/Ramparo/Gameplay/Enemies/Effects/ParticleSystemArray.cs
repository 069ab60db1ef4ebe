using Ramparo.Engine.Particles;

namespace Ramparo.Gameplay.Enemies.Effects;

/// <summary>One group of particle systems that show the same sprite.</summary>
public sealed class ParticleSystemArray
{
    public ParticleSystem[] Array = [];
}
