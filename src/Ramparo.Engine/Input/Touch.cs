using System.Numerics;

namespace Ramparo.Engine.Input;

/// <summary>One finger on the screen this frame: its id, screen position (pixels, y up), movement since last frame and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
