using System.Numerics;

namespace Ramparo.Engine.Physics;

/// <summary>The touching points of a collider pair in one step; the normal points from the first collider to the second.</summary>
internal readonly record struct ContactManifold(int Count, Vector2 Normal, Vector2 Point0, Vector2 Point1);
