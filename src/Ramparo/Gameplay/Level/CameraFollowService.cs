using System.Numerics;
using Ramparo.Engine.Async;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The fight camera's target and its eased horizontal lead, and the world x of the screen's edges.
/// The lead eases a tenth of the way to the target's own lead plus the level's (2 on the pre-level
/// screen, 3 in the fight) every frame while the follow runs; the <see cref="CameraFollow"/> on the
/// main camera moves the rig toward the target plus the lead.
/// </summary>
public sealed class CameraFollowService(ICameraService cameraService, IWaits waits) : IDisposable
{
    /// <summary>Raised by <see cref="ResetCameraOffset"/> with <see cref="CameraRestPos"/>.</summary>
    public event Action<Vector3>? ResetCameraPos;

    /// <summary>The eased lead added to the target's x; 0 until the first follow eases it.</summary>
    public float XOffset { get; private set; }

    private readonly ICameraService _cameraService = cameraService;

    /// <summary>Lead before the fight.</summary>
    public const float PreLevelOffset = 2f;

    /// <summary>Lead during the fight.</summary>
    public const float LevelOffset = 3f;

    private readonly IWaits _waits = waits;
    private CameraTarget? _target;
    private float _currentOffset;
    private CancellationTokenSource? _cts;

    /// <summary>Share of the remaining gap the lead closes each frame.</summary>
    public const float EASING = 0.1f;

    /// <summary>Where <see cref="ResetCameraOffset"/> tells the camera to go: the origin, 10 units in front of the picture.</summary>
    public static readonly Vector3 CameraRestPos = new(0f, 0f, -10f);

    /// <summary>The target's position, or the origin without a live target.</summary>
    public Vector2 TargetPos => _target != null ? _target.Pos : Vector2.Zero;

    /// <summary>World x of the right edge of the main camera's picture.</summary>
    public float MaxWorldXPos => MainCam.RightEdgeWorldX;

    /// <summary>World x of the left edge of the main camera's picture.</summary>
    public float MinWorldXPos => MainCam.LeftEdgeWorldX;

    public Camera MainCam => _cameraService.MainCamera;

    /// <summary>
    /// Follows <paramref name="target"/> and eases the lead every frame until
    /// <see cref="StopCameraFollow"/> or the mode's <paramref name="token"/> ends it. A follow still
    /// running from an earlier level is ended first, so the lead never eases twice a frame.
    /// </summary>
    public void StartCameraFollow(CameraTarget target, CancellationToken token)
    {
        CancelEasing();
        _target = target;
        _cts = CancellationTokenSource.CreateLinkedTokenSource(token);
        EaseOffset(_cts.Token).Forget();
    }

    /// <summary>Ends the lead's easing; the lead stays where it is.</summary>
    public void StopCameraFollow() => CancelEasing();

    public void SetPreLevelCameraOffset() => _currentOffset = PreLevelOffset;

    public void SetInLevelCameraOffset() => _currentOffset = LevelOffset;

    public void ResetCameraOffset() => ResetCameraPos?.Invoke(CameraRestPos);

    public void Dispose() => CancelEasing();

    private async Task EaseOffset(CancellationToken token)
    {
        while (true)
        {
            await _waits.NextFrame(token);
            if (token.IsCancellationRequested)
                return;
            if (_target != null)
                XOffset += (_target.xOffset + _currentOffset - XOffset) * EASING;
        }
    }

    private void CancelEasing()
    {
        if (_cts is null)
            return;
        _cts.Cancel();
        _cts.Dispose();
        _cts = null;
    }
}
