using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Text;

/// <summary>
/// One glyph of a <see cref="Font"/>, in pixels at the font's base size. <see cref="OffsetX"/> and
/// <see cref="OffsetY"/> place the glyph's picture from the pen: right from the pen's x, down from
/// the top of the line. The picture includes the distance field's padding.
/// </summary>
public readonly record struct FontGlyph(int Codepoint, float Advance, float OffsetX, float OffsetY, float Width, float Height, Rect Uv);
