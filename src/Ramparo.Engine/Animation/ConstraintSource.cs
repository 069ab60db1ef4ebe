using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>One source of a constraint: the transform followed and how much it counts against the others.</summary>
public readonly record struct ConstraintSource(Transform SourceTransform, float Weight);
