using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>The level's camera shakes over a main camera of its own in the fixture's scene.</summary>
internal sealed class CameraShakesRig
{
    public CameraShakesRig(EnemyPartsFixture f)
    {
        var camera = new GameObject("Main camera", f.Scene).AddComponent<Camera>();
        Camera = camera.Transform;
        Shakes = new ShakeCameraService(new OneCamera(camera), f.Container.Resolve<Tweens>());
        Shakes.Initialize();
    }

    /// <summary>The camera's transform, which the shakes move inside its rig.</summary>
    public Transform Camera { get; }

    public ShakeCameraService Shakes { get; }

    private sealed class OneCamera(Camera camera) : ICameraService
    {
        public Camera MainCamera { get; } = camera;

        public void Initialize() { }

        public Vector2 WorldToViewportPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 WorldToScreenPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 ScreenToWorldPoint(Vector2 viewPos) => throw new NotSupportedException();
    }
}
