namespace Ramparo.Engine.Curves;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: its time and value, and the slopes (value per
/// unit of time) with which the curve arrives at it and leaves it. An infinite tangent makes
/// the segment on that side a step that holds the left key's value.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
