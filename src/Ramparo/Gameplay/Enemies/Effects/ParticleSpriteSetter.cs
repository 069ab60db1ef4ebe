using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Effects;

/// <summary>
/// Dresses the particles of a skinned enemy in the sprites of its skin: every particle system of
/// group i shows the sprite of renderer i. The skin randomiser calls it after it applies a skin.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class ParticleSpriteSetter : Component
{
    [Inject] private readonly IEngineConsole _console = null!;

    /// <summary>The skin's renderers, one per particle group.</summary>
    public SpriteRenderer[] _spriteRenderers = [];

    public ParticleSystemArray[] _particleSystemArrays = [];

    /// <summary>Gives each group its renderer's sprite; with a different number of renderers and groups it reports the mismatch and changes nothing.</summary>
    public void SetParticlesSprites()
    {
        if (_spriteRenderers.Length != _particleSystemArrays.Length)
        {
            _console.LogError(GameObject.Name + " can't load data into ParticleSpriteSetter!");
            return;
        }
        for (int i = 0; i < _spriteRenderers.Length; i++)
            EffectSpriteSetter.SetFirstSheetSprite(_particleSystemArrays[i].Array, _spriteRenderers[i].Sprite);
    }
}
