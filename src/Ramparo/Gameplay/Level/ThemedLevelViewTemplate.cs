using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The view of one world: the sky, which stays with the tower, drifting clouds, three skyline layers scrolling
/// ever faster toward the front, and the ground with its lanes, which keeps to the world as the
/// tower rolls over it. Every scrolling layer is two copies of its tile side by side, the first
/// starting left of anything the camera can see. A boss view is the same world under a dusk sky.
/// </summary>
public sealed class ThemedLevelViewTemplate(LevelTheme theme, SpriteAtlas sprites, bool boss) : LevelViewTemplate
{
    /// <summary>Where the first tile of every layer starts, left of the tower: further left than the camera ever looks.</summary>
    public const float FirstTileX = -6f;

    /// <summary>Centre and size of the sky, which covers the camera's view wherever it leads the tower.</summary>
    public static readonly Vector2 SkyCentre = new(3f, 0f);

    public static readonly Vector2 SkySize = new(20f, 20.4f);

    public const float CloudsSpeed = 0.03f;
    public const float FarSpeed = 0.08f;
    public const float MidSpeed = 0.25f;
    public const float NearSpeed = 0.5f;

    /// <summary>
    /// The ground's speed: the layer is shifted by the tower's last physics-step distance once a
    /// frame, 60 times a second, while the tower moves 50 physics steps a second, so five sixths
    /// of a step a frame keeps the ground still under the rolling tower.
    /// </summary>
    public const float GroundSpeed = 50f / 60f;

    private static readonly Color BossSkyTint = Color.FromHex("#D9B3C8");

    private readonly LevelTheme _theme = theme;
    private readonly SpriteAtlas _sprites = sprites;
    private readonly bool _boss = boss;
    private LevelVariant? _variant;

    public override string Name => _boss ? $"{_theme.Name}BossView" : $"{_theme.Name}View";

    /// <summary>The address the level configurations load this view by.</summary>
    public string Address => _boss ? _theme.BossViewAddress : _theme.ViewAddress;

    public override LevelVariant Variant => _variant ??= CreateVariant(null);

    protected override void Build(GameObject root)
    {
        var group = root.AddComponent<SortingGroup>();
        root.AddComponent(CreateVariant(group));

        var sky = root.CreateChild("Sky");
        sky.AddComponent(new ParallaxLayerLabel { speed = 0f });
        var skyPicture = sky.CreateChild("Gradient");
        skyPicture.Transform.LocalPosition = SkyCentre;
        var skyRenderer = skyPicture.AddComponent(new SpriteRenderer { Sprite = _sprites[LevelSprites.Sky(_theme)], SortingOrder = 0 });
        skyRenderer.Size = SkySize;
        if (_boss)
            skyRenderer.Color = BossSkyTint;

        Layer(root, LevelSprites.Clouds, CloudsSpeed, 1);
        Layer(root, LevelSprites.Far, FarSpeed, 2);
        Layer(root, LevelSprites.Mid, MidSpeed, 3);
        Layer(root, LevelSprites.Near, NearSpeed, 4);
        Layer(root, LevelSprites.Ground, GroundSpeed, 5);
    }

    private LevelVariant CreateVariant(SortingGroup? group) => new()
    {
        enemyShadowSprite = _sprites[LevelSprites.EnemyShadow],
        towerShadowSprite = _sprites[TowerSprites.Shadow],
        enemyTowerShadowSprite = _sprites[LevelSprites.EnemyTowerShadow],
        _variantSortingGroup = group,
    };

    private void Layer(GameObject root, LevelSprites.Layer layer, float speed, int order)
    {
        var layerObject = root.CreateChild(char.ToUpperInvariant(layer.Part[0]) + layer.Part[1..]);
        var sprite = _sprites[layer.SpriteName(_theme)];
        var first = Tile(layerObject, "Tile", sprite, FirstTileX, layer.Bottom, order);
        var repeated = Tile(layerObject, "Tile (Repeated)", sprite, FirstTileX + LevelSprites.TileWidth, layer.Bottom, order);
        layerObject.AddComponent(new ParallaxLayerLabel { speed = speed, firstSpriteRenderer = first, repeatedFirstSpriteRenderer = repeated });
    }

    private static SpriteRenderer Tile(GameObject layer, string name, Sprite sprite, float x, float y, int order)
    {
        var tile = layer.CreateChild(name);
        tile.Transform.LocalPosition = new Vector2(x, y);
        return tile.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }
}
