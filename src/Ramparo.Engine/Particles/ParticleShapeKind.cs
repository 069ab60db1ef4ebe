namespace Ramparo.Engine.Particles;

public enum ParticleShapeKind
{
    /// <summary>From the system's origin, in random directions.</summary>
    Point,

    /// <summary>From inside a circle, moving outward.</summary>
    Circle,

    /// <summary>From the origin, within an angle either side of the system's up direction.</summary>
    Cone,

    /// <summary>From inside a box, moving along the system's up direction.</summary>
    Box,
}
