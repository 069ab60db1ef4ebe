using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Characters;

/// <summary>The mode's hero: a new one on every level load and every retry, its grenade registered with the mode's boosters.</summary>
public sealed class PlayerOnTowerService(PlayerOnTowerFactory playerOnTowerFactory, BoosterService boosterService)
{
    private readonly PlayerOnTowerFactory _playerOnTowerFactory = playerOnTowerFactory;
    private readonly BoosterService _boosterService = boosterService;
    private PlayerOnTower? _current;

    /// <summary>The hero now alive; reads null once its tower is torn down.</summary>
    public PlayerOnTower? CurrentPlayerOnTower => _current == null ? null : _current;

    /// <summary>A new hero on <paramref name="parent"/>, the previous one destroyed if it still stands; its grenade's road hits go under <paramref name="roadEffectsHolder"/>.</summary>
    public PlayerOnTower CreateNew(Transform parent, EffectsHolder roadEffectsHolder)
    {
        if (_current != null)
            _current.GameObject.Destroy();
        _current = _playerOnTowerFactory.CreatePlayer(parent, roadEffectsHolder);
        // The hero's grenade counts as its gun's booster.
        var grenade = _current.playerBoosterComponent;
        var gun = _current.playerWeapon;
        if (grenade != null && gun != null)
            _boosterService.Add(gun.BoosterType, grenade);
        return _current;
    }
}
