/*
 * Supplies Collider2D with a single box piece, which the base class caches until ShapeChanged
 * marks it stale.
 */
using System.Numerics;

namespace Ramparo.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 0f || value.Y < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            // Setting the same size again returns early and so avoids rebuilding the fixtures.
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(List<ShapePrimitive> pieces) =>
        pieces.Add(ShapePrimitive.Box(Offset, _size, 0f));
}
