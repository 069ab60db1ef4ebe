namespace Ramparo.Gameplay.Weapons;

/// <summary>A weapon's running turn toward its target, stepped once per physics step by its <see cref="SmoothRotation"/>.</summary>
public interface IWeaponRotationToEntity : IDisposable
{
    /// <summary>Turns toward the rest direction (+x, the tower's way of travel) from now on, at the same speed.</summary>
    void DisableAiming();

    /// <summary>One physics step of turning; nothing once disposed.</summary>
    void Step();
}
