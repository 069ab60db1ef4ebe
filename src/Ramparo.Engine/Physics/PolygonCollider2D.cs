/*
 * Turns an outline into convex collision pieces. SetPoints stores the points and calls
 * ShapeChanged; BuildShape reads them and sends either the whole outline or its convex parts
 * through AddPiece, which wraps each as a ShapePrimitive.
 */
using Vector2 = System.Numerics.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Ramparo.Engine.Physics;

/// <summary>
/// A simple polygon through <see cref="Points"/> (object space, plus the offset), in either winding.
/// A concave outline or one of more than eight points is split into convex pieces.
/// </summary>
public class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least 3 points.", nameof(points));
        // The copy keeps later edits to the caller's buffer out of the collider.
        _points = points.ToArray();
        ShapeChanged();
    }

    private protected override void BuildShape(List<ShapePrimitive> pieces)
    {
        var outline = new Vertices(_points.Length);
        foreach (var p in _points)
            outline.Add((p + Offset).ToAether());
        // An outline without area, such as (0,0), (1,0), (2,0), adds no pieces and raises no
        // error.
        if (outline.GetArea() < 1e-9f)
            return;
        outline.ForceCounterClockWise();
        if (outline.Count <= ShapePrimitive.MaxPoints && outline.IsConvex())
        {
            AddPiece(pieces, outline);
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, true))
            AddPiece(pieces, part);
    }

    private static void AddPiece(List<ShapePrimitive> pieces, Vertices part)
    {
        // ShapePrimitive.Polygon copies the points into its own buffer, so stack memory is enough;
        // it throws outside 3 to 8 points.
        Span<Vector2> points = stackalloc Vector2[part.Count];
        for (int i = 0; i < part.Count; i++)
            points[i] = part[i].ToNumerics();
        pieces.Add(ShapePrimitive.Polygon(points));
    }
}
