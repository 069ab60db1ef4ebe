using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Extensions;

/// <summary>
/// Where a transform shows in the game world, whether it is a scene object or an interface element.
/// An element under a screen-space canvas is placed in window pixels; its game-world position is
/// the world point under that pixel, seen through the main camera. So an icon of the interface
/// can fly to a counter, scatter around a block of the tower, or hop one world unit, in one space.
/// </summary>
public static class WorldPosition
{
    /// <summary>The game-world point <paramref name="transform"/> shows at.</summary>
    public static Vector2 Get(Transform transform)
    {
        var camera = ScreenCamera(transform);
        return camera == null ? transform.Position : camera.ScreenToWorldPoint(transform.Position);
    }

    /// <summary>Puts <paramref name="transform"/> where it shows at the game-world point <paramref name="world"/>.</summary>
    public static void Set(Transform transform, Vector2 world)
    {
        // An element not laid out yet would be put back at its anchored place by its first layout:
        // lay it out now, so that the move is what the layout keeps.
        var element = transform.GameObject.GetComponent<RectTransform>();
        if (element != null)
            _ = element.Rect;
        var camera = ScreenCamera(transform);
        transform.Position = camera == null ? world : camera.WorldToScreenPoint(world);
    }

    /// <summary>The camera that maps the world onto the pixels <paramref name="transform"/> is placed in; null for a scene object.</summary>
    private static Camera? ScreenCamera(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas == null)
                continue;
            var root = canvas.RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpace ? transform.GameObject.Host.Rendering.MainCamera : null;
        }
        return null;
    }
}
