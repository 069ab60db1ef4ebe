/*
 * Looks up sprites by name in the dictionary that SpriteCatalogue.Build fills, all of them sharing
 * one texture. The indexer and Get throw KeyNotFoundException for an unknown name, while TryGet
 * returns false.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>The sprites of a <see cref="SpriteCatalogue"/> in one texture, by name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    internal SpriteAtlas(TextureId texture, Vector2 size, Dictionary<string, Sprite> sprites)
    {
        Texture = texture;
        Size = size;
        _sprites = sprites;
    }

    public TextureId Texture { get; }

    /// <summary>Texture size in pixels.</summary>
    public Vector2 Size { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public Sprite this[string name] => Get(name);

    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite '{name}' in the catalogue.");

    /// <summary>
    /// After a false result, sprite holds only its type's default, so use it only on true; the !
    /// just silences the nullable check.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public bool Contains(string name) => _sprites.ContainsKey(name);
}
