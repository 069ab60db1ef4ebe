using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Effects;

/// <summary>Recolours an effect's particles: every system of its player takes the colour and keeps its own alpha.</summary>
public sealed class ParticleColorSetter : Component
{
    /// <summary>The setter on the effect's object, added the first time it is asked for.</summary>
    public static ParticleColorSetter On(EffectPlayer effect)
    {
        var setter = effect.GetComponent<ParticleColorSetter>();
        if (setter == null)
            setter = effect.GameObject.AddComponent<ParticleColorSetter>();
        return setter;
    }

    public void SetColor(Color color)
    {
        var player = GetComponent<EffectPlayer>();
        if (player == null)
            return;
        foreach (var system in player.ParticleSystems)
        {
            var range = system.StartColor;
            system.StartColor = new Engine.Particles.ColorRange(color.WithAlpha(range.Min.A), color.WithAlpha(range.Max.A));
        }
    }
}
