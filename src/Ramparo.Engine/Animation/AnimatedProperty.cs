namespace Ramparo.Engine.Animation;

/// <summary>What a clip track animates on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, x.</summary>
    PositionX,
    PositionY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,

    /// <summary>Local scale, x.</summary>
    ScaleX,
    ScaleY,

    /// <summary>The sprite renderer's colour, red.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The sprite renderer's sprite (stepped).</summary>
    Sprite,

    /// <summary>The object's own active flag (stepped).</summary>
    Active,

    /// <summary>The collider's offset, x.</summary>
    ColliderOffsetX,
    ColliderOffsetY,

    /// <summary>A box or capsule collider's size, x.</summary>
    ColliderSizeX,
    ColliderSizeY,

    /// <summary>A circle collider's radius.</summary>
    ColliderRadius,

    /// <summary>The collider's enabled switch (stepped).</summary>
    ColliderEnabled,
}
