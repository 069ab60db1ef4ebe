using System.Numerics;

namespace Ramparo.Engine.Physics;

/// <summary>
/// A capsule filling <see cref="Size"/>: round ends along <see cref="Direction"/>, their radius half
/// the other side. When the side along the direction is not the longer one it is a circle of
/// that radius.
/// </summary>
public class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 0f || value.Y < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's size cannot be negative.");
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
                return;
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(List<ShapePrimitive> pieces) =>
        AddCapsule(pieces, Offset, _size, _direction, 0f);

    /// <summary>The capsule as two end circles and the box between them, turned by <paramref name="angleDegrees"/>.</summary>
    internal static void AddCapsule(List<ShapePrimitive> pieces, Vector2 center, Vector2 size, CapsuleDirection2D direction, float angleDegrees)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float across = vertical ? size.X : size.Y;
        float along = vertical ? size.Y : size.X;
        float radius = across * 0.5f;
        float half = along * 0.5f - radius;
        if (half <= 0f)
        {
            pieces.Add(ShapePrimitive.Circle(center, radius));
            return;
        }
        float r = angleDegrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        var axis = vertical ? new Vector2(-s, c) : new Vector2(c, s);
        pieces.Add(ShapePrimitive.Circle(center + axis * half, radius));
        pieces.Add(ShapePrimitive.Circle(center - axis * half, radius));
        var boxSize = vertical ? new Vector2(across, half * 2f) : new Vector2(half * 2f, across);
        pieces.Add(ShapePrimitive.Box(center, boxSize, angleDegrees));
    }
}
