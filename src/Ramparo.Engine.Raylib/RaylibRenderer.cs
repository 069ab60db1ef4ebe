/*
 * Draws textured, coloured quads inside views, with a fixed order of calls: BeginView, then Draw
 * and SetClip as often as needed, then EndView, with one view open at a time. Draw compares the
 * quad's texture and material with the current run and goes through StartRun when either differs.
 * Vertices wait in rlgl's batch and are drawn with the GL state of that later moment, so code that
 * changes the viewport, clip or shader draws the waiting batch first. Textures and shader programs
 * are kept in dictionaries here and released by Dispose.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Raylib_cs;
using Material = Ramparo.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// <see cref="IRenderer"/> over raylib's batcher: quads go straight into rlgl's vertex batch, which
/// draws once per run of one texture and one material (and when its buffer fills). Views set the
/// GL viewport and a y-up projection; quads are moved into viewport pixels on the CPU. Create it
/// after the window is open, dispose it before the window closes.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int Quads = 7;

    /// <summary>
    /// Keyed by the GL texture id, which is also the TextureId value handed to callers.
    /// </summary>
    private readonly Dictionary<int, Texture2D> _textures = [];
    /// <summary>
    /// One program for each pair of shader and keyword mask, built on first use by ProgramFor and
    /// kept until Dispose.
    /// </summary>
    private readonly Dictionary<(Rendering.Shader, int), ShaderProgram> _programs = [];
    private Matrix3x2 _toViewport = Matrix3x2.Identity;
    /// <summary>
    /// _begun is true between Rlgl.Begin and Rlgl.End, so EndRun can be called when no run is open.
    /// </summary>
    private bool _inView, _begun;
    private uint _texture;
    private Material? _material;
    private ShaderProgram? _program;
    private float _time;
    /// <summary>
    /// These add up over views until ResetStats; BeginView does not clear them. _batches counts
    /// runs started.
    /// </summary>
    private int _quads, _batches, _views;

    public RenderStats Stats => new(_quads, _batches, _views);

    public void ResetStats() => _quads = _batches = _views = 0;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureSampling sampling = TextureSampling.Smooth)
    {
        // The native upload reads width * height * 4 bytes from a bare pointer, so the length must
        // match first: 2 x 3 pixels need 24 bytes.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Texture2D texture;
        // The pixels stay pinned only for the upload, and the Image borrows the caller's memory,
        // so it must not be unloaded.
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
            throw new InvalidOperationException($"The {width} x {height} texture could not be made (is the window open?).");
        RL.SetTextureFilter(texture, sampling == TextureSampling.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(int)texture.Id] = texture;
        return new TextureId((int)texture.Id);
    }

    public void DestroyTexture(TextureId texture)
    {
        // An id not in the dictionary, such as one already destroyed, is ignored.
        if (_textures.Remove(texture.Value, out var t))
            RL.UnloadTexture(t);
    }

    public void BeginView(in DrawView view)
    {
        if (_inView)
            throw new InvalidOperationException("BeginView while a view is open; end it first.");
        // Anything queued before this view must be drawn under the old viewport and projection.
        Rlgl.DrawRenderBatchActive();
        _inView = true;
        _views++;
        _time = view.Time;
        _toViewport = view.ViewToViewport;

        var r = ToFramebuffer(view.Viewport);
        Rlgl.Viewport(r.X, r.Y, r.W, r.H);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // The projection spans the viewport in window pixels while Rlgl.Viewport takes framebuffer
        // pixels, so GL does the high-density scaling.
        Rlgl.Ortho(0, view.Viewport.Width, 0, view.Viewport.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored sprites (negative scale, flips) turn their quads over: draw both faces.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (view.Clear is { } clear)
        {
            // A GL clear ignores the viewport; the scissor keeps it from wiping the rest of the
            // window.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(r.X, r.Y, r.W, r.H);
            Rlgl.ClearColor(clear.R8, clear.G8, clear.B8, clear.A8);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }
        // Forgetting the last run makes the first Draw choose its program again and upload this
        // view's time, even for the material the previous view ended with.
        _material = null;
        _program = null;
        _texture = 0;
        _begun = false;
    }

    public void Draw(in SpriteQuad quad)
    {
        if (!_inView)
            throw new InvalidOperationException("Draw outside a view.");
        uint texture = (uint)quad.Texture.Value;
        // Only neighbouring quads share a run: textures A, A, B, A with one material make three
        // runs. _begun is also false after SetClip, which ends the run.
        if (!_begun || !ReferenceEquals(quad.Material, _material) || texture != _texture)
            StartRun(quad.Material, texture);

        _quads++;
        var c = quad.Color;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Vertex(quad.BottomLeft, quad.UvBottomLeft);
        Vertex(quad.BottomRight, quad.UvBottomRight);
        Vertex(quad.TopRight, quad.UvTopRight);
        Vertex(quad.TopLeft, quad.UvTopLeft);
    }

    public void SetClip(Rect? windowRect)
    {
        // Quads already queued belong to the old clip, so they are drawn before the scissor
        // changes. The rectangle is in window pixels, not view coordinates, and null removes the
        // clip.
        EndRun();
        Rlgl.DrawRenderBatchActive();
        if (windowRect is { } rect)
        {
            var r = ToFramebuffer(rect);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(r.X, r.Y, r.W, r.H);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    public void EndView()
    {
        if (!_inView)
            return;
        EndRun();
        Rlgl.DrawRenderBatchActive();
        // The shader goes back to the default only after the batch above is drawn, or the last
        // quads would lose their material.
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        // Back to raylib's own screen space, for anything drawn with raylib calls afterwards.
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, RL.GetScreenWidth(), RL.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _inView = false;
        _material = null;
        _program = null;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            RL.UnloadTexture(t);
        _textures.Clear();
        foreach (var p in _programs.Values)
            p.Dispose();
        _programs.Clear();
    }

    private void StartRun(Material? material, uint texture)
    {
        EndRun();
        // Materials are compared by reference, and their values are uploaded only inside this
        // block. _program is null at a view's first run, which brings even a null material in
        // here.
        if (!ReferenceEquals(material, _material) || _program is null)
        {
            var program = material is null ? null : ProgramFor(material);
            if (program is null || program.IsDefault)
            {
                // Leaving a custom program needs a flush; going from one default program to
                // another does not, so those runs can wait in the same batch.
                if (_program is not null && !_program.IsDefault)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
                }
            }
            else
            {
                // The batch so far was made with the old program and values: draw it first.
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetShader(program.Program.Id, program.Program.Locs);
                program.Upload(material!, _time);
            }
            // Never left null, so further runs with the same material skip this block.
            _program = program ?? DefaultProgram;
            _material = material;
        }
        _texture = texture;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        _begun = true;
        _batches++;
    }

    private void EndRun()
    {
        if (!_begun)
            return;
        // Ends the vertex run but does not draw it; callers that need it drawn call
        // DrawRenderBatchActive afterwards.
        Rlgl.End();
        _begun = false;
    }

    private ShaderProgram DefaultProgram => ProgramFor(Rendering.Shader.Sprite, 0);

    private ShaderProgram ProgramFor(Material material) => ProgramFor(material.Shader, material.KeywordMask);

    private ShaderProgram ProgramFor(Rendering.Shader shader, int mask)
    {
        if (!_programs.TryGetValue((shader, mask), out var p))
        {
            p = new ShaderProgram(shader, mask);
            _programs[(shader, mask)] = p;
        }
        return p;
    }

    private void Vertex(Vector2 position, Vector2 uv)
    {
        // The view's transform is applied here, so the GL matrices only have to map viewport
        // pixels.
        var p = Vector2.Transform(position, _toViewport);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Window pixels (bottom-left origin) to framebuffer pixels, which differ on high-density displays.</summary>
    private static (int X, int Y, int W, int H) ToFramebuffer(Rect r)
    {
        // With a 1280-wide window and a 2560-wide framebuffer kx is 2, so x 100 and width 300
        // become 200 and 600. A window of zero size uses 1 to avoid dividing by zero.
        float kx = RL.GetScreenWidth() > 0 ? (float)RL.GetRenderWidth() / RL.GetScreenWidth() : 1f;
        float ky = RL.GetScreenHeight() > 0 ? (float)RL.GetRenderHeight() / RL.GetScreenHeight() : 1f;
        return ((int)MathF.Round(r.X * kx), (int)MathF.Round(r.Y * ky), (int)MathF.Round(r.Width * kx), (int)MathF.Round(r.Height * ky));
    }
}
