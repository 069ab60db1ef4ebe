using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>
/// The list of every sprite, painted by code. At start <see cref="Build"/> paints them all, packs
/// them into one atlas texture and hands back the sprites by name, so everything drawn from the
/// catalogue shares one texture and batches together.
/// </summary>
public sealed class SpriteCatalogue
{
    /// <summary>Pixels between sprites in the atlas; each sprite's edge is repeated into it so filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    public const int MaxAtlasSize = 4096;

    private readonly List<SpriteDefinition> _definitions = [];
    private readonly HashSet<string> _names = [];

    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    public SpriteCatalogue Add(SpriteDefinition definition)
    {
        if (!_names.Add(definition.Name))
            throw new ArgumentException($"Sprite '{definition.Name}' is already in the catalogue.", nameof(definition));
        if (definition.Width <= 0 || definition.Height <= 0 || definition.Width > MaxAtlasSize - 2 * Padding || definition.Height > MaxAtlasSize - 2 * Padding)
            throw new ArgumentException($"Sprite '{definition.Name}' has an unusable size {definition.Width} x {definition.Height}.", nameof(definition));
        _definitions.Add(definition);
        return this;
    }

    public bool Contains(string name) => _names.Contains(name);

    /// <summary>Paints, packs and uploads every sprite.</summary>
    public SpriteAtlas Build(IRenderer renderer)
    {
        var baked = Bake();
        var texture = renderer.CreateTexture(baked.Width, baked.Height, baked.Rgba);
        var size = new System.Numerics.Vector2(baked.Width, baked.Height);
        var sprites = new Dictionary<string, Sprite>(_definitions.Count);
        foreach (var d in _definitions)
            sprites[d.Name] = new Sprite(d.Name, texture, size, baked.PixelRects[d.Name], d.PixelsPerUnit, d.Pivot, d.Border);
        return new SpriteAtlas(texture, size, sprites);
    }

    /// <summary>Paints every sprite and packs them into one image (no texture yet).</summary>
    public BakedAtlas Bake()
    {
        var canvases = new PixelCanvas[_definitions.Count];
        Parallel.For(0, canvases.Length, i =>
        {
            var d = _definitions[i];
            var canvas = new PixelCanvas(d.Width, d.Height);
            try
            {
                d.Paint(canvas);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Painting sprite '{d.Name}' failed: {e.Message}", e);
            }
            canvases[i] = canvas;
        });

        var sizes = new (int, int)[canvases.Length];
        for (int i = 0; i < sizes.Length; i++)
            sizes[i] = (canvases[i].Width + 2 * Padding, canvases[i].Height + 2 * Padding);
        var positions = new (int X, int Y)[sizes.Length];
        var (width, height) = ChooseSize(sizes, positions);

        var rgba = new byte[width * height * 4];
        var rects = new Dictionary<string, Rect>(canvases.Length);
        for (int i = 0; i < canvases.Length; i++)
        {
            var c = canvases[i];
            int left = positions[i].X + Padding, top = positions[i].Y + Padding;
            c.CopyTo(rgba, width, left, top);
            AtlasEdges.BleedColour(rgba, width, left, top, c.Width, c.Height);
            AtlasEdges.Extrude(rgba, width, left, top, c.Width, c.Height, Padding);
            rects[_definitions[i].Name] = new Rect(left, top, c.Width, c.Height);
        }
        return new BakedAtlas(width, height, rgba, rects);
    }

    private static (int Width, int Height) ChooseSize((int, int)[] sizes, (int X, int Y)[] positions)
    {
        for (int side = 256; side <= MaxAtlasSize; side *= 2)
        {
            if (AtlasPacker.TryPack(sizes, side, side / 2, positions))
                return (side, side / 2);
            if (AtlasPacker.TryPack(sizes, side, side, positions))
                return (side, side);
        }
        throw new InvalidOperationException($"The {sizes.Length} sprites of the catalogue do not fit one {MaxAtlasSize} x {MaxAtlasSize} atlas.");
    }
}
