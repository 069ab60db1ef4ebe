using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Named shakes of the main camera inside its rig. Each one kills the running general shake,
/// puts the camera back at its rest (local zero), shakes, and puts it back at rest when done. The
/// enemy tower's destruction shake runs on its own: general shakes never cut it, and a grenade
/// does not shake while it plays. Several named shakes are hooks that shake nothing.
/// </summary>
public sealed class ShakeCameraService(ICameraService cameraService, Tweens tweens) : IInitializable
{
    private readonly ICameraService _cameraService = cameraService;
    private readonly Tweens _tweens = tweens;
    private Transform _mainCamTransform = null!;
    private Tween? _camShakeTween;
    private Tween? _enemyTowerDestroyShakeTween;
    private int _boostThirdWeaponCounter;

    public void Initialize() => _mainCamTransform = _cameraService.MainCamera.Transform;

    public void GranadeBoomShake()
    {
        if (IsPlaying(_enemyTowerDestroyShakeTween))
            return;
        _camShakeTween = Shake(CameraShake.GrenadeBoom);
    }

    public void BossJumpShake() => _camShakeTween = Shake(CameraShake.BossJump);

    public void PlayerDeathShake() => _camShakeTween = Shake(CameraShake.PlayerDeath);

    /// <summary>
    /// The enemy tower's or the boss's destruction. A destruction shake still running is ended
    /// first, so two of them never fight over the camera.
    /// </summary>
    public void EnemyTowerDestroyShake()
    {
        _enemyTowerDestroyShakeTween?.Kill();
        _enemyTowerDestroyShakeTween = Shake(CameraShake.EnemyTowerDestroy);
    }

    public void SampleShake(float duration, Vector3 strength, int vibrato, float randomness) =>
        _camShakeTween = Shake(new CameraShake(duration, strength, vibrato, randomness, FadeOut: true));

    public void PlayerDamageShake() { }

    public void DestroyBlockShake() { }

    public void MachinegunBoosterBoomShake() { }

    public void StartBoosterShake(WeaponType weaponType) { }

    public void StartFirstWeaponBoosterShake() { }

    public void StartSecondWeaponBoosterShake() { }

    public void StartThirdWeaponBoosterShake() { }

    public void AttachNewWeaponShake() { }

    public void AddBlock() { }

    public void RemoveBlock() { }

    public void IncreaseBoostCounter() => _boostThirdWeaponCounter++;

    public void ResetThirdWeaponBoostCounter() => _boostThirdWeaponCounter = 0;

    private static bool IsPlaying(Tween? tween) => tween is { IsPlaying: true };

    private Tween Shake(CameraShake shake)
    {
        ResetShake();
        var strength = new Vector2(shake.Strength.X, shake.Strength.Y);
        return _tweens.ShakePosition(_mainCamTransform, shake.Duration, strength, shake.Vibrato, shake.Randomness, shake.FadeOut)
            .SetRecyclable(false)
            .OnComplete(PutCameraAtRest);
    }

    private void ResetShake()
    {
        _camShakeTween?.Kill();
        PutCameraAtRest();
    }

    private void PutCameraAtRest() => _mainCamTransform.LocalPosition = Vector2.Zero;
}
