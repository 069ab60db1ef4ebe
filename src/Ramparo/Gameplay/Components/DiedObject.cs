using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>What stays of a dead unit: its shadow.</summary>
public sealed class DiedObject : Component
{
    /// <summary>The shadow's renderer; set by the template.</summary>
    public SpriteRenderer shadowSprite = null!;

    public void SetShadow(Sprite sprite) => shadowSprite.Sprite = sprite;
}
