using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Headless;

/// <summary>
/// A renderer that draws nothing: tests and headless runs use it. It hands out texture ids,
/// counts quads and batches by the same rule as a real backend (a new batch when the texture,
/// material, clip or view changes) and, when <see cref="Record"/> is on, keeps every quad.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly Dictionary<int, (int Width, int Height)> _textures = [];
    private int _nextTexture;
    private int _quads, _batches, _views;
    private bool _inView, _batchOpen;
    private TextureId _texture;
    private Material? _material;

    /// <summary>Keep every quad drawn in <see cref="Recorded"/>.</summary>
    public bool Record { get; set; }

    public List<SpriteQuad> Recorded { get; } = [];

    public DrawView? CurrentView { get; private set; }

    public RenderStats Stats => new(_quads, _batches, _views);

    public IReadOnlyDictionary<int, (int Width, int Height)> Textures => _textures;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureSampling sampling = TextureSampling.Smooth)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        var id = new TextureId(++_nextTexture);
        _textures[id.Value] = (width, height);
        return id;
    }

    public void DestroyTexture(TextureId texture) => _textures.Remove(texture.Value);

    public void BeginView(in DrawView view)
    {
        if (_inView)
            throw new InvalidOperationException("BeginView while a view is open; end it first.");
        _inView = true;
        _batchOpen = false;
        CurrentView = view;
        _views++;
    }

    public void Draw(in SpriteQuad quad)
    {
        if (!_inView)
            throw new InvalidOperationException("Draw outside a view.");
        if (!_batchOpen || quad.Texture != _texture || !ReferenceEquals(quad.Material, _material))
        {
            _batches++;
            _batchOpen = true;
            _texture = quad.Texture;
            _material = quad.Material;
        }
        _quads++;
        if (Record)
            Recorded.Add(quad);
    }

    public void SetClip(Rect? windowRect) => _batchOpen = false;

    public void EndView()
    {
        _inView = false;
        _batchOpen = false;
        CurrentView = null;
    }

    public void ResetStats()
    {
        _quads = _batches = _views = 0;
        Recorded.Clear();
    }
}
