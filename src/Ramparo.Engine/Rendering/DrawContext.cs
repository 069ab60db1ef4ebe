namespace Ramparo.Engine.Rendering;

/// <summary>What a renderer draws with: the renderer to hand quads to and the visible world area, for culling.</summary>
public readonly record struct DrawContext(IRenderer Renderer, Rect VisibleArea);
