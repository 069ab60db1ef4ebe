/*
 * Checks that the camera service spawns the main camera and converts points between the world, the
 * picture and the window. The constructor builds a project container with a real GlobalFactory and
 * the small templates below, and Dispose takes it down after each test. The camera does not exist
 * until Initialize is called, so each test calls that before it uses the camera.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure.GlobalFactory;

namespace Ramparo.Tests.GeneralServices;

public sealed class CameraServiceTests : IDisposable
{
    private readonly GameHost _host = new(new FailingSink());
    private readonly ProjectContext _project;

    public CameraServiceTests()
    {
        var config = new GlobalFactoryConfig(new CameraTemplate(), new EmptyTemplate("Warmup"), new EmptyTemplate("UI Root"));
        _project = ProjectContext.Create(_host, new InlineInstaller(c =>
        {
            c.Bind<IGlobalFactory>().To<GlobalFactory>().WithArguments(config);
            c.BindInterfacesAndSelfTo<CameraService>();
        }));
    }

    public void Dispose() => _project.Dispose();

    /// <summary>
    /// Repeated reads give the same service, so a camera spawned through one read is there for the
    /// next.
    /// </summary>
    private CameraService Service => _project.Container.Resolve<CameraService>();

    private sealed class CameraTemplate : ObjectTemplate
    {
        public override string Name => "Main Camera";

        protected internal override void Build(GameObject root)
        {
            // The camera sits on a child, not on the root, so the service has to search below the
            // spawned object. The child takes its position from the root. A size of 5 is half the
            // visible height, so 10 units are seen from top to bottom.
            root.Transform.Position = new Vector2(10f, -2f);
            root.CreateChild("Lens").AddComponent<Camera>().OrthographicSize = 5f;
        }
    }

    private sealed class EmptyTemplate(string name) : ObjectTemplate
    {
        public override string Name => name;

        protected internal override void Build(GameObject root) { }
    }

    [Fact]
    public void The_main_camera_is_spawned_once_at_initialisation_and_kept_across_scene_loads()
    {
        Assert.Same(Service, _project.Container.Resolve<ICameraService>());
        Assert.Throws<InvalidOperationException>(() => Service.MainCamera);

        Service.Initialize();
        var camera = Service.MainCamera;
        Assert.Equal("Lens", camera.GameObject.Name);
        Assert.Same(_host.Rendering.MainCamera, camera);
        // The camera lives in a scene other than the active one, so replacing the active scene
        // does not take it along.
        Assert.True(camera.Transform.Parent!.GameObject.Scene.Name != _host.Scenes.ActiveScene.Name);

        // A second call is refused, and the camera from the first one stays in place.
        Assert.Throws<InvalidOperationException>(Service.Initialize);
        Assert.Same(camera, Service.MainCamera);
    }

    /// <summary>A 5-unit camera at (10, -2): a wide window puts 230-pixel bars left and right of a 540 x 960 picture.</summary>
    [Theory]
    [InlineData(540, 960, 10, -2, 270, 480, 270, 480)]
    [InlineData(540, 960, 10, 3, 270, 960, 270, 960)]
    [InlineData(540, 960, 7.1875, -7, 0, 0, 0, 0)]
    [InlineData(1000, 960, 10, -2, 270, 480, 500, 480)]
    [InlineData(1000, 960, 7.1875, -7, 0, 0, 230, 0)]
    public void Points_convert_between_the_world_the_picture_and_the_window(
        float windowWidth, float windowHeight, float worldX, float worldY, float pictureX, float pictureY, float screenX, float screenY)
    {
        // Ten units fill 960 pixels, so one unit is 96 pixels: x 7.1875 lies 2.8125 units left of
        // the camera, 270 pixels from the middle of a 540-pixel picture, at 0. In a 1000-pixel
        // window the bars are (1000 - 540) / 2 = 230 wide, which is added to the window's x but
        // not to the picture's.
        _host.Rendering.Screen.SetWindowSize(new Vector2(windowWidth, windowHeight));
        Service.Initialize();
        var world = new Vector2(worldX, worldY);

        AssertNear(new Vector2(pictureX, pictureY), Service.WorldToViewportPoint(world));
        AssertNear(new Vector2(screenX, screenY), Service.WorldToScreenPoint(world));
        // The way back from the window must undo the bars as well and return the starting point.
        AssertNear(world, Service.ScreenToWorldPoint(new Vector2(screenX, screenY)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
