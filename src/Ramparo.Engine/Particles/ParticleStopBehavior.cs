namespace Ramparo.Engine.Particles;

public enum ParticleStopBehavior
{
    /// <summary>No new particles; the living ones play out their lifetime.</summary>
    StopEmitting,

    /// <summary>No new particles and the living ones vanish.</summary>
    StopEmittingAndClear,
}
