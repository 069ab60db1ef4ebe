using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Added to the main camera for each level: every physics step it moves the camera's rig (the
/// camera's parent) a tenth of the way toward the followed target plus the eased lead, on x only.
/// Shakes move the camera inside the rig, so following and shaking never fight over one transform.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>Share of the remaining gap the rig closes each physics step.</summary>
    public const float FOLLOW_SPEED = 0.1f;

    /// <summary>A shake's settings kept with the follow for tuning; the follow itself never shakes (the shake service does), so nothing reads them.</summary>
    public float Duration = 0.3f;

    public Vector2 StrengthVector = new(0.3f, 0.3f);

    public float StrengthValue = 0.3f;

    public int Vibrato = 10;

    public float Randomness = 90f;

    private Transform _cameraTransform = null!;
    private CameraFollowService _cameraFollowService = null!;

    [Inject]
    public void Construct(CameraFollowService cameraFollowService) => _cameraFollowService = cameraFollowService;

    /// <summary>Puts the rig on the target position at once, with no easing.</summary>
    public void ForceUpdateCameraPosition() => _cameraTransform.Position = GetTargetPosition();

    /// <summary>The target's x plus the eased lead, at the rig's own height.</summary>
    public Vector2 GetTargetPosition() =>
        new(_cameraFollowService.TargetPos.X + _cameraFollowService.XOffset, _cameraTransform.Position.Y);

    protected override void Awake() =>
        _cameraTransform = Transform.Parent
            ?? throw new InvalidOperationException($"The camera follow on '{GameObject.Name}' needs the camera under a rig object to move.");

    protected override void FixedUpdate()
    {
        var position = _cameraTransform.Position;
        _cameraTransform.Position = position + (GetTargetPosition() - position) * FOLLOW_SPEED;
    }
}
