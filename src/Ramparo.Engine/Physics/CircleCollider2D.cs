namespace Ramparo.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; under uneven scale the larger axis wins.</summary>
public class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius cannot be negative.");
            if (_radius == value)
                return;
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(List<ShapePrimitive> pieces) =>
        pieces.Add(ShapePrimitive.Circle(Offset, _radius));
}
