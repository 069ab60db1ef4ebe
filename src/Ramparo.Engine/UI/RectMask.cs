using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>Clips everything under its element to the element's rectangle, in drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
}
