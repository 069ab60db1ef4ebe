using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Boosters;

/// <summary>How the saw booster launches its saws; the extra-saw ability swaps in a launcher of several.</summary>
public abstract class BaseSawBoosterMechanism
{
    private readonly ShakeCameraService _shakeCameraService;
    private readonly ObjectTemplate _template;
    private readonly Transform _root;
    private readonly Transform _roadHitBulletEffectRoot;

    protected BaseSawBoosterMechanism(SawBoosterMechanismData data)
    {
        _shakeCameraService = data.ShakeCameraService;
        _template = data.BoosterTemplate;
        _root = data.SpawnBoosterPoint;
        _roadHitBulletEffectRoot = data.RoadHitBulletEffectRoot;
    }

    /// <summary>Where saws leave the weapon; its object reads null once the weapon is destroyed.</summary>
    protected Transform SpawnPoint => _root;

    /// <summary>Launches with the booster's damage.</summary>
    public abstract void Play(float attackPower);

    /// <summary>
    /// One saw: the template built as it is (nothing injected) at the spawn point's position and
    /// rotation, sent along the spawn point's right with no speed of its own source.
    /// </summary>
    /// <exception cref="InvalidOperationException">The template's root carries no <see cref="BoosterTemplate"/>.</exception>
    protected BoosterTemplate SpawnTemplate(float attackPower)
    {
        var root = _root.GameObject;
        var saw = root.Host.Instantiate(_template, root.Scene, null, go =>
        {
            go.Transform.Position = _root.Position;
            go.Transform.Rotation = _root.Rotation;
        }).GetComponent<BoosterTemplate>()
            ?? throw new InvalidOperationException($"The saw template '{_template.Name}' has no {nameof(BoosterTemplate)} on its root.");
        saw.Init(attackPower, _root.Right, System.Numerics.Vector2.Zero, _roadHitBulletEffectRoot, _shakeCameraService);
        return saw;
    }
}
