using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Packages.Logging;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// A set of renderers dressed together: sprite i of a skin goes to renderer i. A skin with another
/// number of sprites than there are renderers is refused with an error and changes nothing.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The renderers' name as the skins' configuration knows it.")]
public class SkinComponent : Component
{
    public const string CountMismatch = "skins.Count != spriteRenderers.Count";

    public List<SpriteRenderer> spriteRenderers = [];

    private Log.Gameplay _log = null!;

    [Inject]
    public void Construct(Log.Gameplay log) => _log = log;

    public void SetSkin(List<Sprite> sprites)
    {
        if (sprites.Count != spriteRenderers.Count)
        {
            _log.Error(CountMismatch);
            return;
        }
        for (int i = 0; i < sprites.Count; i++)
            spriteRenderers[i].Sprite = sprites[i];
    }
}
