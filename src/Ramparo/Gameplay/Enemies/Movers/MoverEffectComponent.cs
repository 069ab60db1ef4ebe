using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>
/// The dust of a moving enemy and the puff of its halt. Animation and template events call
/// <see cref="Move"/> and <see cref="Stop"/> by name; the halt plays once.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class MoverEffectComponent : Component
{
    public ParticleSystem? _moveParticle;

    public ParticleSystem? _stopParticle;

    public bool _isStopped;

    /// <summary>Starts the moving dust unless it already flows.</summary>
    public void Move()
    {
        if (_moveParticle != null && !_moveParticle.IsEmitting)
            _moveParticle.Play();
    }

    /// <summary>Once: ends the moving dust and plays the halt.</summary>
    public void Stop()
    {
        if (_isStopped)
            return;
        _isStopped = true;
        if (_moveParticle != null)
            _moveParticle.Stop();
        if (_stopParticle != null)
            _stopParticle.Play();
    }
}
