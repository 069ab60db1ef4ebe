/*
 * Owns the main camera and converts points through it. Initialize has to run first, because each
 * conversion reads MainCamera, which throws while there is no camera to use.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Infrastructure.GlobalFactory;

namespace Ramparo.GeneralServices.Cameras;

/// <summary>Spawns the main camera at boot and holds it for the whole run.</summary>
public sealed class CameraService(IGlobalFactory globalFactory) : ICameraService
{
    private readonly IGlobalFactory _globalFactory = globalFactory;
    private Camera? _mainCamera;
    /// <summary>
    /// Stays true after the camera is destroyed, so MainCamera can choose the right message and
    /// Initialize still refuses a second spawn.
    /// </summary>
    private bool _spawned;

    public Camera MainCamera =>
        _mainCamera != null
            ? _mainCamera
            : throw new InvalidOperationException(!_spawned
                ? "The main camera is not spawned yet: the camera service is initialised at boot."
                : "The main camera has been destroyed.");

    public void Initialize()
    {
        if (_spawned)
            throw new InvalidOperationException("The main camera is spawned once, at boot.");
        _mainCamera = _globalFactory.SpawnCamera();
        // Set only once SpawnCamera has returned, so a spawn that throws does not block another
        // try.
        _spawned = true;
    }

    public Vector2 WorldToViewportPoint(Vector2 worldPos)
    {
        var camera = MainCamera;
        var viewport = camera.WorldToViewportPoint(worldPos);
        var pixels = camera.PixelRect;
        // Turns the viewport fraction into pixels: 0.5 across a picture 1080 wide gives 540. The
        // rectangle's own offset is not added.
        return new Vector2(viewport.X * pixels.Width, viewport.Y * pixels.Height);
    }

    public Vector2 WorldToScreenPoint(Vector2 worldPos) => MainCamera.WorldToScreenPoint(worldPos);

    public Vector2 ScreenToWorldPoint(Vector2 viewPos) => MainCamera.ScreenToWorldPoint(viewPos);
}
