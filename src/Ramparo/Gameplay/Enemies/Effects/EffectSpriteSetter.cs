using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Effects;

/// <summary>
/// An enemy's hit effect, dressed in the sprites of the enemy that caused it: its main and its
/// additive particles each show one sprite, set by the enemy bullet's hit.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the effect templates set them.")]
public sealed class EffectSpriteSetter : Component
{
    public ParticleSystem?[] _mainEffectParticles = [];

    public ParticleSystem?[] _additiveEffectParticles = [];

    public void SetSpriteForMainParticle(Sprite sprite) => SetFirstSheetSprite(_mainEffectParticles, sprite);

    public void SetSpriteForAdditiveParticle(Sprite sprite) => SetFirstSheetSprite(_additiveEffectParticles, sprite);

    /// <summary>
    /// Makes <paramref name="sprite"/> the first frame of the sprite sheet of every present particle
    /// system; a system without a sheet shows it as its one sprite. No sprite changes nothing.
    /// </summary>
    internal static void SetFirstSheetSprite(ParticleSystem?[] particles, Sprite? sprite)
    {
        if (sprite == null)
            return;
        foreach (var particle in particles)
        {
            if (particle == null)
                continue;
            if (particle.SheetFrames.Count == 0)
                particle.Sprite = sprite;
            else
                particle.SheetFrames[0] = sprite;
        }
    }
}
