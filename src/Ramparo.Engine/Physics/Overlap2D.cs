/*
 * Decides whether two convex pieces, each a circle or a polygon, overlap or touch. Test picks the
 * routine by shape kind: circle pairs compare centre distance, polygon pairs look for a separating
 * axis, and mixed pairs measure from the circle's centre to the polygon. ContainsPoint reuses the
 * mixed test with radius zero.
 */
using System.Numerics;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Exact overlap tests between convex pieces, on their true outlines (no contact skin). Touching
/// counts as overlapping. Separating axes for polygon pairs, closest points for circles.
/// </summary>
internal static class Overlap2D
{
    /// <summary>
    /// Slack in world units, so shapes that just touch are not lost to float rounding.
    /// </summary>
    private const float Tolerance = 1e-5f;

    public static bool Test(in ShapePrimitive a, in ShapePrimitive b)
    {
        if (a.IsCircle)
        {
            if (b.IsCircle)
            {
                float r = a.Radius + b.Radius + Tolerance;
                return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
            }
            return PolygonCircle(b, a.Center, a.Radius);
        }
        return b.IsCircle ? PolygonCircle(a, b.Center, b.Radius) : PolygonPolygon(a, b);
    }

    public static bool ContainsPoint(in ShapePrimitive shape, Vector2 point) =>
        shape.IsCircle
            ? Vector2.DistanceSquared(shape.Center, point) <= (shape.Radius + Tolerance) * (shape.Radius + Tolerance)
            : PolygonCircle(shape, point, 0f);

    /// <summary>
    /// The edges of both polygons must be tried, as the only separating axis may belong to either
    /// one.
    /// </summary>
    private static bool PolygonPolygon(in ShapePrimitive a, in ShapePrimitive b) =>
        !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    private static bool HasSeparatingEdge(in ShapePrimitive edges, in ShapePrimitive other)
    {
        for (int i = 0; i < edges.Count; i++)
        {
            var e = edges.Points[(i + 1) % edges.Count] - edges.Points[i];
            var axis = new Vector2(-e.Y, e.X);
            float len = axis.Length();
            // A zero-length edge has no direction to normalise, so it offers no axis.
            if (len < 1e-12f)
                continue;
            // Unit length keeps the projections in world units, which the tolerance relies on.
            axis /= len;
            Project(edges, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            if (maxA < minB - Tolerance || maxB < minA - Tolerance)
                return true;
        }
        return false;
    }

    private static void Project(in ShapePrimitive p, Vector2 axis, out float min, out float max)
    {
        // Starting from the first point requires a polygon with at least one.
        min = max = Vector2.Dot(p.Points[0], axis);
        for (int i = 1; i < p.Count; i++)
        {
            float d = Vector2.Dot(p.Points[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    private static bool PolygonCircle(in ShapePrimitive poly, Vector2 center, float radius)
    {
        // Inside when the centre is on the same side of every edge (either winding).
        bool allLeft = true, allRight = true;
        float best = float.MaxValue;
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly.Points[i];
            var b = poly.Points[(i + 1) % poly.Count];
            var ab = b - a;
            float cross = ab.X * (center.Y - a.Y) - ab.Y * (center.X - a.X);
            if (cross < 0f) allLeft = false;
            if (cross > 0f) allRight = false;
            float lenSq = ab.LengthSquared();
            // Clamping keeps the closest point on the edge itself, so beyond an end the corner is
            // measured.
            float t = lenSq > 0f ? Math.Clamp(Vector2.Dot(center - a, ab) / lenSq, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.DistanceSquared(center, a + ab * t));
        }
        // Needed because a centre deep inside can be farther than the radius from every edge.
        if (allLeft || allRight)
            return true;
        float r = radius + Tolerance;
        // For the unit square from (0,0) to (1,1) and a circle at (1.5, 0.5) of radius 0.5, best
        // is 0.25 and r is 0.50001, so touching counts.
        return best <= r * r;
    }
}
