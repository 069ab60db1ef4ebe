using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>One look of a body: a sprite for each of its renderers, in renderer order.</summary>
public sealed class CharacterSkin(params Sprite[] skinSpritesByOrder)
{
    public readonly Sprite[] SkinSpritesByOrder = skinSpritesByOrder;
}
