using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The hero's booster: each activation throws a grenade from the hero's hand along its aim, with
/// the hero's own speed added, carrying the damage of the equipped grenade gear.
/// </summary>
public sealed class PlayerBoosterComponent : BaseBoosterComponent
{
    /// <summary>The grenade's template; set by the hero's template.</summary>
    public ObjectTemplate boosterTemplate = null!;

    /// <summary>Where the grenade leaves the hero, facing its throw; set by the hero's template.</summary>
    public Transform spawnBoosterPoint = null!;

    /// <summary>The hero's collider, whose body's speed the grenade takes along; set by the hero's template.</summary>
    public Collider2D heroCollider = null!;

    [Inject] private readonly IInstantiator _container = null!;
    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;

    private float _boosterPower;
    private List<Sprite> _boosterSkins = [];
    private Transform _roadEffectsParent = null!;

    public float BoosterPower => _boosterPower;

    /// <summary>Where the grenade's road hits go: the level's road effects.</summary>
    public void Initialize(Transform roadEffectsParent) => _roadEffectsParent = roadEffectsParent;

    public void SetBoosterDamage(float power) => _boosterPower = power;

    public void SetSkin(List<Sprite> sprites) => _boosterSkins = sprites;

    /// <summary>Throws the grenade, then runs the booster's time.</summary>
    public override Task<bool> Activate(BoosterType boosterType)
    {
        var root = _container.Instantiate(boosterTemplate);
        root.Transform.Position = spawnBoosterPoint.Position;
        root.Transform.Rotation = spawnBoosterPoint.Rotation;
        var grenade = root.GetComponent<PlayerBoosterTemplate>()
            ?? throw new InvalidOperationException($"The grenade template '{boosterTemplate.Name}' has no {nameof(PlayerBoosterTemplate)} on its root.");
        var body = heroCollider.AttachedRigidbody;
        var velocity = body != null ? body.Velocity : System.Numerics.Vector2.Zero;
        grenade.Init(_boosterPower, spawnBoosterPoint.Right, velocity, _roadEffectsParent, _shakeCameraService);
        // Until the grenade gear gives its sprites, the grenade keeps its template's own look.
        if (_boosterSkins.Count > 0)
            grenade.SetBoosterSkin(_boosterSkins);
        return base.Activate(boosterType);
    }
}
