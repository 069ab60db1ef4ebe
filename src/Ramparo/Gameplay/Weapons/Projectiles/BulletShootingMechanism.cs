namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// One barrel: a bullet every 5 physics steps, the first on the 6th step after the mechanism was
/// made. Only the steps it is run in count, so a paused emitter picks up its rhythm where it left it.
/// </summary>
public sealed class BulletShootingMechanism(BulletShootingMechanismData data) : IShootingMechanism
{
    private readonly BulletShootingMechanismData _data = data;
    private readonly Action? _onBulletFired = data.OnBulletFired;
    private int _framesPassed;

    public void Update()
    {
        if (_framesPassed >= BulletShootingMechanismData.StepsBetweenShots)
        {
            _onBulletFired?.Invoke();
            _data.Fire(System.Numerics.Vector2.Zero);
            _framesPassed = 0;
        }
        _framesPassed++;
    }
}
