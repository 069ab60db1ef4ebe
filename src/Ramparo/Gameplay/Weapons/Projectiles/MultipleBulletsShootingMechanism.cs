using System.Numerics;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// Several barrels on one bullet point, in the single barrel's rhythm: a vertical fan 0.2 apart,
/// centred on the point and kept upright in world axes, each firing the same bullet the same way.
/// It never runs a fired callback.
/// </summary>
public sealed class MultipleBulletsShootingMechanism : IShootingMechanism
{
    /// <summary>The vertical distance between two barrels.</summary>
    public const float BarrelSpacing = 0.2f;

    private readonly BulletShootingMechanismData _data;
    private readonly List<Vector2> _offsets;
    private int _framesPassed;

    public MultipleBulletsShootingMechanism(BulletShootingMechanismData data, int count)
    {
        _data = data;
        _offsets = new List<Vector2>(count);
        for (int i = 0; i < count; i++)
            _offsets.Add(new Vector2(0f, (i * BarrelSpacing) - ((count - 1) * BarrelSpacing * 0.5f)));
    }

    /// <summary>Each barrel's offset from the bullet point, lowest first.</summary>
    public IReadOnlyList<Vector2> Offsets => _offsets;

    public void Update()
    {
        if (_framesPassed >= BulletShootingMechanismData.StepsBetweenShots)
        {
            foreach (var offset in _offsets)
                _data.Fire(offset);
            _framesPassed = 0;
        }
        _framesPassed++;
    }
}
