using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure.GlobalFactory;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>
/// The game's main camera (its rig and the camera inside it) spawned at boot as the game does, with
/// seeded tweens, the camera follow and shake services, and a target to follow. Frames and physics
/// steps are both 0.02 s, so every frame runs exactly one physics step.
/// </summary>
internal sealed class CameraFixture : IDisposable
{
    public const float FrameSeconds = 0.02f;

    public CameraFixture()
    {
        Host = new GameHost(Sink);
        Host.Rendering.Screen.SetWindowSize(new Vector2(540f, 960f));
        Driver = new HeadlessDriver(Host, FrameSeconds);
        Tweens = new Tweens(Host, new RandomService(11));
        var config = new GlobalFactoryConfig(new MainCameraTemplate(), new EmptyTemplate("Warmup"), new EmptyTemplate("UI Root"));
        Project = ProjectContext.Create(Host, new InlineInstaller(c =>
        {
            c.Bind<Tweens>().FromInstance(Tweens);
            c.Bind<IGlobalFactory>().To<GlobalFactory>().WithArguments(config);
            c.BindInterfacesAndSelfTo<CameraService>();
            c.BindInterfacesAndSelfTo<CameraFollowService>();
        }));
        Host.Enter();
        Project.Container.Resolve<ICameraService>().Initialize();
        Shakes = Project.Container.Instantiate<ShakeCameraService>();
        Shakes.Initialize();
        Target = new GameObject("Tower", Host.Scenes.ActiveScene).AddComponent<TestTarget>();
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public Tweens Tweens { get; }
    public ProjectContext Project { get; }
    public ShakeCameraService Shakes { get; }
    public TestTarget Target { get; }

    public CameraFollowService Follow => Project.Container.Resolve<CameraFollowService>();
    public Camera Camera => Project.Container.Resolve<ICameraService>().MainCamera;
    public Transform Rig => Camera.Transform.Parent!;

    /// <summary>The camera follow as a load-level state adds it to the main camera.</summary>
    public CameraFollow AddCameraFollow() => Project.Container.AddComponent<CameraFollow>(Camera.GameObject);

    /// <summary>Runs frames for <paramref name="seconds"/> (rounded to whole frames).</summary>
    public void Run(float seconds) => Driver.Frames((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose() => Project.Dispose();

    /// <summary>A follow target placed by its transform, with a settable lead.</summary>
    internal sealed class TestTarget : CameraTarget
    {
        public override float xOffset { get; set; }

        public override Vector2 Pos => Transform.Position;

        public override float Velocity => 0f;
    }

    private sealed class EmptyTemplate(string name) : ObjectTemplate
    {
        public override string Name => name;

        protected internal override void Build(GameObject root) { }
    }
}
