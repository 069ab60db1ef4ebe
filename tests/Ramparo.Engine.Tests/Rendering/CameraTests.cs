/*
 * Checks how the portrait picture is fitted into a window and how Camera converts between window
 * pixels and world units. Letterbox.Fit is tested directly with expected rectangles. The other
 * tests get a camera from MakeCamera, which sets up a new host with a chosen window size, and
 * compare conversions with each other and with hand-computed edges.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exact portrait
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]   // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall window: bars top and bottom
    [InlineData(801, 600, 231, 0, 338, 600)]    // odd sizes round to whole pixels
    public void Letterbox_fits_the_largest_centred_portrait_picture(float w, float h, float x, float y, float vw, float vh)
    {
        // At 801 by 600 the full height fits: 600 * 9 / 16 = 337.5 becomes 338 wide. The remaining
        // 463 pixels leave 231.5 on a side, and the left bar gets 231.
        var r = Letterbox.Fit(new Vector2(w, h), Screen.DefaultReferenceSize);
        Assert.Equal(new Rect(x, y, vw, vh), r);
    }

    /// <summary>
    /// The camera takes its picture from the window of its own host, so the size is set there. The
    /// size argument is half the visible height in world units.
    /// </summary>
    private static Camera MakeCamera(Vector2 window, Vector2 position, float size)
    {
        var host = new GameHost(new TestSink());
        host.Rendering.Screen.SetWindowSize(window);
        var go = new GameObject("camera", host.Scenes.ActiveScene);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    public void Screen_and_world_points_round_trip_and_the_picture_centre_is_the_camera(float w, float h)
    {
        var camera = MakeCamera(new Vector2(w, h), new Vector2(12.5f, -3f), 8f);
        var viewport = camera.PixelRect;

        var centre = camera.ScreenToWorldPoint(viewport.Center);
        Assert.Equal(12.5f, centre.X, 4);
        Assert.Equal(-3f, centre.Y, 4);

        // In windows with bars the two corners lie outside the picture, so the conversion must not
        // clamp to it.
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(w, h), new Vector2(w * 0.3f, h * 0.8f) })
        {
            var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen));
            Assert.Equal(screen.X, back.X, 3);
            Assert.Equal(screen.Y, back.Y, 3);
        }

        // The top of the picture is size units above the centre; the right edge follows the aspect.
        var top = camera.ScreenToWorldPoint(new Vector2(viewport.Center.X, viewport.YMax));
        Assert.Equal(-3f + 8f, top.Y, 3);
        var right = camera.ScreenToWorldPoint(new Vector2(viewport.XMax, viewport.Center.Y));
        Assert.Equal(camera.RightEdgeWorldX, right.X, 3);
        // Half the width is size times the aspect. At 1280 by 720 the picture is 405 wide, giving
        // 12.5 + 8 * 405 / 720 = 17.
        Assert.Equal(12.5f + 8f * viewport.Width / viewport.Height, camera.RightEdgeWorldX, 3);
    }

    [Fact]
    public void World_to_viewport_matrix_agrees_with_the_point_conversion()
    {
        var camera = MakeCamera(new Vector2(1000, 960), new Vector2(2, 1), 5f);
        var world = new Vector2(4.5f, -1.25f);
        // The matrix gives pixels relative to the picture's corner. Adding its position, 230
        // pixels from the left here, makes them window pixels like those of WorldToScreenPoint.
        var viaMatrix = Vector2.Transform(world, camera.WorldToViewportMatrix) + camera.PixelRect.Position;
        var direct = camera.WorldToScreenPoint(world);
        Assert.Equal(direct.X, viaMatrix.X, 3);
        Assert.Equal(direct.Y, viaMatrix.Y, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), camera.WorldToViewportPoint(new Vector2(2, 1)));
    }
}
