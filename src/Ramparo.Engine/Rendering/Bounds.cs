using System.Globalization;
using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>A 2D axis-aligned box given by its centre and half-size (extents), as renderers report them.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Extents)
{
    public Vector2 Size => Extents * 2f;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>True when the point lies inside or on the edges.</summary>
    public bool Contains(Vector2 p) => p.X >= Center.X - Extents.X && p.X <= Center.X + Extents.X && p.Y >= Center.Y - Extents.Y && p.Y <= Center.Y + Extents.Y;

    public bool Intersects(Bounds other) =>
        MathF.Abs(Center.X - other.Center.X) <= Extents.X + other.Extents.X &&
        MathF.Abs(Center.Y - other.Center.Y) <= Extents.Y + other.Extents.Y;

    /// <summary>The smallest box holding this one and the point.</summary>
    public Bounds Encapsulate(Vector2 p) => FromMinMax(Vector2.Min(Min, p), Vector2.Max(Max, p));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Bounds(centre ({Center.X:0.###}, {Center.Y:0.###}), extents ({Extents.X:0.###}, {Extents.Y:0.###}))");
}
