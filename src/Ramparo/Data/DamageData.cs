using System.Numerics;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Data;

/// <summary>One hit, handed to the target's damage entry point. Callers fill the fields after construction.</summary>
public struct DamageData
{
    public float Damage;

    /// <summary>The world point of the hit; zero means no point was given and the target picks one on its body.</summary>
    public Vector2 DamagePosition;

    public WeaponType WeaponType;
    public BoosterType BoosterType;
    public bool IsCritical;

    public DamageData(float damage)
    {
        Damage = damage;
        DamagePosition = Vector2.Zero;
        WeaponType = WeaponType.None;
        BoosterType = BoosterType.None;
        IsCritical = false;
    }
}
