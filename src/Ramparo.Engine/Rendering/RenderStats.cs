namespace Ramparo.Engine.Rendering;

/// <summary>Counts of what a renderer was given since its stats were last reset.</summary>
public readonly record struct RenderStats(int Quads, int Batches, int Views);
