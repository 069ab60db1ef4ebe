namespace Ramparo.Engine.Text;

/// <summary>
/// A rasterised glyph as a font loader gives it: 8-bit coverage rows from the top, its offset from
/// the pen (right, and down from the line top) and its advance, in pixels at the load size.
/// </summary>
public sealed record GlyphBitmap(int Codepoint, int Width, int Height, byte[] Coverage, float OffsetX, float OffsetY, float Advance);
