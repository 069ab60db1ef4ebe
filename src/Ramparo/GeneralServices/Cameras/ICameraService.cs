using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.GeneralServices.Cameras;

/// <summary>The main camera of the run, and conversions between the world and the screen through it.</summary>
public interface ICameraService
{
    Camera MainCamera { get; }

    /// <summary>Spawns the main camera. Called once at boot, before the UI root is made.</summary>
    void Initialize();

    /// <summary>The pixel position of a world point inside the camera's picture (origin at the picture's bottom left).</summary>
    Vector2 WorldToViewportPoint(Vector2 worldPos);

    /// <summary>The window pixel position of a world point (origin at the window's bottom left).</summary>
    Vector2 WorldToScreenPoint(Vector2 worldPos);

    /// <summary>The world point under a window pixel position.</summary>
    Vector2 ScreenToWorldPoint(Vector2 viewPos);
}
