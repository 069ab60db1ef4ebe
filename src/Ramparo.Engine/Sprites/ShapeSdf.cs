using System.Numerics;

namespace Ramparo.Engine.Sprites;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside, positive outside.</summary>
public delegate float ShapeSdf(Vector2 point);
