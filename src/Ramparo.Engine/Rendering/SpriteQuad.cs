using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// One textured quad as handed to <see cref="IRenderer.Draw"/>: four corners in the current view's
/// units, their texture coordinates, a vertex colour, the texture and the material (null draws
/// with the plain sprite shader). Corners go counter-clockwise from the bottom left.
/// </summary>
public struct SpriteQuad
{
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopRight;
    public Vector2 TopLeft;
    public Vector2 UvBottomLeft;
    public Vector2 UvBottomRight;
    public Vector2 UvTopRight;
    public Vector2 UvTopLeft;
    public Color Color;
    public TextureId Texture;
    public Material? Material;

    /// <summary>An axis-aligned quad over <paramref name="rect"/> showing <paramref name="uv"/> (v down).</summary>
    public static SpriteQuad Axis(Rect rect, Rect uv, TextureId texture, Color color, Material? material = null) => new()
    {
        BottomLeft = new Vector2(rect.X, rect.Y),
        BottomRight = new Vector2(rect.XMax, rect.Y),
        TopRight = new Vector2(rect.XMax, rect.YMax),
        TopLeft = new Vector2(rect.X, rect.YMax),
        UvBottomLeft = new Vector2(uv.X, uv.YMax),
        UvBottomRight = new Vector2(uv.XMax, uv.YMax),
        UvTopRight = new Vector2(uv.XMax, uv.Y),
        UvTopLeft = new Vector2(uv.X, uv.Y),
        Color = color,
        Texture = texture,
        Material = material,
    };

    /// <summary>Moves the four corners through <paramref name="matrix"/>.</summary>
    public void Transform(in Matrix3x2 matrix)
    {
        BottomLeft = Vector2.Transform(BottomLeft, matrix);
        BottomRight = Vector2.Transform(BottomRight, matrix);
        TopRight = Vector2.Transform(TopRight, matrix);
        TopLeft = Vector2.Transform(TopLeft, matrix);
    }
}
