using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Effects;

/// <summary>
/// An effect template: a root object with a sorting group, the root particle system and the
/// effect's <see cref="EffectPlayer"/>, and one child object for each further system. Subclasses
/// give the systems; the first is the root system.
/// </summary>
public abstract class EffectTemplate : ObjectTemplate
{
    protected sealed override void Build(GameObject root)
    {
        var systems = Systems();
        if (systems.Length == 0)
            throw new InvalidOperationException($"Effect template '{Name}' has no particle system.");
        var group = root.AddComponent<SortingGroup>();
        for (int i = 0; i < systems.Length; i++)
            systems[i].SortingOrder = i;
        root.AddComponent(systems[0]);
        for (int i = 1; i < systems.Length; i++)
            root.CreateChild($"{Name} {i}").AddComponent(systems[i]);
        root.AddComponent(new EffectPlayer { ParticleSystems = systems });
        Finish(root, group, systems[0]);
    }

    /// <summary>Adds what a particular effect needs on its root beyond the player, after it is built.</summary>
    protected virtual void Finish(GameObject root, SortingGroup group, ParticleSystem rootSystem)
    {
    }

    /// <summary>New systems for one instance, root first, in drawing order: each is drawn in front of those before it.</summary>
    protected abstract ParticleSystem[] Systems();
}
