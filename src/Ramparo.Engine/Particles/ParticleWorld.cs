using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Particles;

/// <summary>Steps every live particle system once a frame, in the animation phase.</summary>
public sealed class ParticleWorld : ILoopSystem
{
    private readonly List<ParticleSystem> _systems = [];
    private uint _seed = 0x2545F491u;

    public int Count => _systems.Count;

    /// <summary>Each system gets its own sequence; the same scene built twice looks the same.</summary>
    internal uint NextSeed() => _seed = unchecked(_seed * 747796405u + 2891336453u);

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system))
            _systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    public void Run(GameTime time)
    {
        for (int i = 0; i < _systems.Count; i++)
            _systems[i].Simulate(time.DeltaTime, time.UnscaledDeltaTime);
    }
}
