namespace Ramparo.Engine.Rendering;

/// <summary>
/// The drawing surface a backend provides: textures, views and textured quads. Quads are batched
/// by the backend; a batch ends when the texture, the material, the clip or the view changes, so
/// draw things that share an atlas and a material one after another. Everything the engine draws
/// (sprites, particles, text, the user interface) goes through here.
/// </summary>
public interface IRenderer
{
    /// <summary>Makes a texture from straight-alpha RGBA bytes, rows from the top.</summary>
    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureSampling sampling = TextureSampling.Smooth);

    void DestroyTexture(TextureId texture);

    /// <summary>Starts drawing into a view; quads until <see cref="EndView"/> use its coordinates.</summary>
    void BeginView(in DrawView view);

    void Draw(in SpriteQuad quad);

    /// <summary>Limits drawing to a rectangle of window pixels (bottom-left origin), or lifts the limit.</summary>
    void SetClip(Rect? windowRect);

    /// <summary>Draws what is pending and leaves the view.</summary>
    void EndView();

    RenderStats Stats { get; }

    void ResetStats();
}
