using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Characters;

/// <summary>The mode's hero: a new one on every level load and every retry.</summary>
public sealed class PlayerOnTowerService(PlayerOnTowerFactory playerOnTowerFactory)
{
    private readonly PlayerOnTowerFactory _playerOnTowerFactory = playerOnTowerFactory;
    private PlayerOnTower? _current;

    /// <summary>The hero now alive; reads null once its tower is torn down.</summary>
    public PlayerOnTower? CurrentPlayerOnTower => _current == null ? null : _current;

    /// <summary>A new hero on <paramref name="parent"/>, the previous one destroyed if it still stands.</summary>
    public PlayerOnTower CreateNew(Transform parent)
    {
        if (_current != null)
            _current.GameObject.Destroy();
        _current = _playerOnTowerFactory.CreatePlayer(parent);
        // pending: the gun's grenade booster registered with the booster service, as the boosters arrive
        return _current;
    }
}
