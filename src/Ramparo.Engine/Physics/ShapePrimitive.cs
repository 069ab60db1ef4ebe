using System.Numerics;
using System.Runtime.CompilerServices;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Physics;

/// <summary>
/// One convex piece of collision geometry: a circle or a convex polygon of up to eight points. Colliders
/// describe themselves as a few of these in their own space; queries and fixtures use them in world
/// or body space.
/// </summary>
internal struct ShapePrimitive
{
    public const int MaxPoints = 8;

    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public int Count;
    public PointBuffer Points;

    public static ShapePrimitive Circle(Vector2 center, float radius) =>
        new() { IsCircle = true, Center = center, Radius = radius };

    public static ShapePrimitive Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length is < 3 or > MaxPoints)
            throw new ArgumentException($"A convex piece has 3 to {MaxPoints} points, not {points.Length}.", nameof(points));
        var p = new ShapePrimitive { Count = points.Length };
        for (int i = 0; i < points.Length; i++)
            p.Points[i] = points[i];
        return p;
    }

    /// <summary>An oriented box around <paramref name="center"/>, turned by <paramref name="angleDegrees"/>.</summary>
    public static ShapePrimitive Box(Vector2 center, Vector2 size, float angleDegrees)
    {
        var h = size * 0.5f;
        float r = angleDegrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var ax = new Vector2(c, s) * h.X;
        var ay = new Vector2(-s, c) * h.Y;
        var p = new ShapePrimitive { Count = 4 };
        p.Points[0] = center - ax - ay;
        p.Points[1] = center + ax - ay;
        p.Points[2] = center + ax + ay;
        p.Points[3] = center - ax + ay;
        return p;
    }

    /// <summary>This piece mapped through <paramref name="m"/>; a circle's radius grows with the larger axis scale.</summary>
    public readonly ShapePrimitive Transformed(in Matrix3x2 m)
    {
        var result = this;
        if (IsCircle)
        {
            result.Center = Vector2.Transform(Center, m);
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            result.Radius = Radius * MathF.Max(sx, sy);
        }
        else
        {
            for (int i = 0; i < Count; i++)
                result.Points[i] = Vector2.Transform(Points[i], m);
        }
        return result;
    }

    /// <summary>Too small to simulate: a zero-scaled object, or a sliver.</summary>
    public readonly bool IsDegenerate
    {
        get
        {
            const float MinExtent = 1e-4f;
            if (IsCircle)
                return Radius < MinExtent;
            float twiceArea = 0f;
            for (int i = 0; i < Count; i++)
            {
                var a = Points[i];
                var b = Points[(i + 1) % Count];
                twiceArea += a.X * b.Y - b.X * a.Y;
            }
            return MathF.Abs(twiceArea) < MinExtent * MinExtent;
        }
    }

    public readonly Bounds Bounds
    {
        get
        {
            if (IsCircle)
                return Bounds.FromMinMax(Center - new Vector2(Radius), Center + new Vector2(Radius));
            var min = Points[0];
            var max = min;
            for (int i = 1; i < Count; i++)
            {
                min = Vector2.Min(min, Points[i]);
                max = Vector2.Max(max, Points[i]);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    [InlineArray(MaxPoints)]
    public struct PointBuffer
    {
        private Vector2 _element;
    }
}
