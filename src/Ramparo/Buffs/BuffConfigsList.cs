using Ramparo.Engine.Content;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Buffs;

/// <summary>
/// Every weapon ability, one per weapon type and kind. A file is refused when an ability has no
/// level, belongs to no block weapon, repeats another's weapon type and kind, or gives a level
/// numbers of another kind than its own.
/// </summary>
public sealed class BuffConfigsList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/BuffConfigsList.json";

    public List<BuffConfig> List = [];

    /// <summary>The first ability whose <see cref="BuffConfig.ID"/> is <paramref name="id"/>, or null.</summary>
    public BuffConfig? Get(string id) => List.Find(c => c.ID == id);

    /// <summary>Links every ability's pictures from <paramref name="atlas"/>.</summary>
    /// <exception cref="ContentLoadException">An ability names a sprite the game does not paint.</exception>
    public void LinkSprites(SpriteAtlas atlas)
    {
        for (int i = 0; i < List.Count; i++)
        {
            var config = List[i];
            string field = $"$.List[{i}]";
            config.WeaponPreviewSprite = Require(atlas, field + ".weaponPreview", config.weaponPreview);
            config.BuffTypePreviewSprite = config.buffTypePreview.Length == 0 ? null : Require(atlas, field + ".buffTypePreview", config.buffTypePreview);
            config.BuffIconSprite = Require(atlas, field + ".buffIconForBuffWindow", config.buffIconForBuffWindow);
        }
    }

    public IEnumerable<ContentFault> Faults()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < List.Count; i++)
        {
            var config = List[i];
            string field = $"$.List[{i}]";
            if (config.weaponType is not (WeaponType.Saw or WeaponType.FlameThrower or WeaponType.MachineGun))
                yield return new ContentFault(field + ".weaponType", "an ability belongs to the saw, the flamethrower or the machine gun");
            if (!Enum.IsDefined(config.buffType))
                yield return new ContentFault(field + ".buffType", $"{(int)config.buffType} is no ability kind");
            if (!seen.Add(config.ID))
                yield return new ContentFault(field, $"a second ability {config.ID}");
            if (config.BuffData.Count == 0)
                yield return new ContentFault(field + ".BuffData", "an ability has at least one level");
            var kind = DataKind(config.buffType);
            for (int l = 0; l < config.BuffData.Count; l++)
            {
                if (kind is not null && config.BuffData[l]?.GetType() != kind)
                    yield return new ContentFault($"{field}.BuffData[{l}]", $"a {config.buffType} level holds {kind.Name}");
            }
        }
    }

    /// <summary>The numbers each ability kind's levels hold; null for kinds whose levels hold anything.</summary>
    public static Type? DataKind(BuffType buffType) => buffType switch
    {
        BuffType.damage or BuffType.boosterPrice or BuffType.attackCooldown or BuffType.attackRadius or BuffType.attackDuration => typeof(SingleValueBuffData),
        BuffType.addSawBooster => typeof(SawExtraBulletBuffData),
        BuffType.addBullet => typeof(MachineGunExtraBulletData),
        BuffType.burningEffect => typeof(FlameThrowerBurningData),
        BuffType.enemyPush => typeof(PushData),
        _ => null,
    };

    private static Engine.Rendering.Sprite Require(SpriteAtlas atlas, string field, string name) =>
        atlas.TryGet(name, out var sprite)
            ? sprite
            : throw new ContentLoadException(ContentPath, field, $"names the sprite \"{name}\", which the game does not paint");
}
