using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.UI.Level;

/// <summary>Where a block stood when a drag began: its body's world bounds and its world position.</summary>
public readonly record struct BlockPosData(Bounds Bounds, Vector2 BlockPos);
