namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>How an emitter fires; run once per physics step while the emitter is enabled.</summary>
public interface IShootingMechanism
{
    void Update();
}
