using System.Drawing;
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>A filled, outlined square drawn by <see cref="DemoDrawSystem"/>.</summary>
internal sealed class DemoShape : Component
{
    public Color Fill { get; set; } = Color.Goldenrod;
    public float Size { get; set; } = 1f;
}
