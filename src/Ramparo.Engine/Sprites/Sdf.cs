using System.Numerics;

namespace Ramparo.Engine.Sprites;

/// <summary>Signed distance functions of simple shapes and ways to combine them, in canvas pixels (y up).</summary>
public static class Sdf
{
    public static ShapeSdf Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half-size <paramref name="halfSize"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static ShapeSdf RoundedBox(Vector2 center, Vector2 halfSize, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));
        return p =>
        {
            var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> thickened by <paramref name="radius"/>.</summary>
    public static ShapeSdf Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    };

    /// <summary>An ellipse (the distance is approximate away from the edge, exact enough for shading).</summary>
    public static ShapeSdf Ellipse(Vector2 center, Vector2 radii) => p =>
    {
        var d = (p - center) / radii;
        float k = d.Length();
        if (k < 1e-6f)
            return -MathF.Min(radii.X, radii.Y);
        var grad = (p - center) / (radii * radii);
        return (k - 1f) * k / MathF.Max(grad.Length(), 1e-6f);
    };

    /// <summary>A closed polygon through <paramref name="points"/> (either winding).</summary>
    public static ShapeSdf Polygon(params Vector2[] points)
    {
        var v = (Vector2[])points.Clone();
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            bool inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                    inside = !inside;
            }
            return (inside ? -1f : 1f) * MathF.Sqrt(d);
        };
    }

    public static ShapeSdf Union(ShapeSdf a, ShapeSdf b) => p => MathF.Min(a(p), b(p));

    public static ShapeSdf Subtract(ShapeSdf shape, ShapeSdf cut) => p => MathF.Max(shape(p), -cut(p));

    public static ShapeSdf Intersect(ShapeSdf a, ShapeSdf b) => p => MathF.Max(a(p), b(p));

    /// <summary>Grows (positive) or shrinks (negative) a shape by <paramref name="pixels"/>.</summary>
    public static ShapeSdf Offset(ShapeSdf shape, float pixels) => p => shape(p) - pixels;

    public static ShapeSdf Translate(ShapeSdf shape, Vector2 delta) => p => shape(p - delta);

    /// <summary>Turns a shape by <paramref name="degrees"/> counter-clockwise about <paramref name="pivot"/>.</summary>
    public static ShapeSdf Rotate(ShapeSdf shape, Vector2 pivot, float degrees)
    {
        float r = -degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return p =>
        {
            var q = p - pivot;
            return shape(pivot + new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c));
        };
    }
}
