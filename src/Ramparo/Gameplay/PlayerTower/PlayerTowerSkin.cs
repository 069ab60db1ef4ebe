using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The tower's looks, in the order of the tower's skin renderers.</summary>
public sealed class PlayerTowerSkin
{
    public required List<Sprite> sprites;
}
