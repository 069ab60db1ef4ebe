namespace Ramparo.Gameplay.Weapons;

/// <summary>The hero's gun; also the sound of its shot.</summary>
public enum PlayerWeaponType
{
    Shotgun = 0,
}
