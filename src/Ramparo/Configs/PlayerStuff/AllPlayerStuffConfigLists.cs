using Ramparo.Buffs;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Content;
using Ramparo.Engine.Sprites;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>
/// Every gear design at every rarity, one list per gear type. The list order is the order in
/// which start items and the debug panel's items are made. A file without a list for each of the
/// four types, with a rarity missing, or with an effect that its type cannot carry is refused.
/// </summary>
public sealed class AllPlayerStuffConfigLists : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/PlayerStuff/AllPlayerStuffConfigLists.json";

    public required List<PlayerStuffConfigList> lists;

    /// <summary>The gear lists with the shared rarity display table linked into every design.</summary>
    /// <exception cref="ContentLoadException">Either file is missing or breaks its rules.</exception>
    public static AllPlayerStuffConfigLists Load(ContentFolder content)
    {
        var all = content.Read<AllPlayerStuffConfigLists>();
        all.LinkRarities(content.Read<RarityConfigsList>());
        return all;
    }

    /// <summary>The first list of <paramref name="type"/>.</summary>
    /// <exception cref="InvalidOperationException">The configuration has no list for the type.</exception>
    public PlayerStuffConfigList GetList(PlayerStuffType type) =>
        lists.Find(list => list.stuffType == type)
        ?? throw new InvalidOperationException($"The gear configuration has no list for {type}.");

    /// <summary>Gives every design the one rarity display table.</summary>
    public void LinkRarities(RarityConfigsList rarities)
    {
        foreach (var list in lists)
        {
            foreach (var config in list.configs)
                config.rarityParameters.configsList = rarities;
        }
    }

    /// <summary>Links every design's worn sprites from <paramref name="atlas"/>, checking that its cell, preview and rarity background sprites exist too.</summary>
    /// <exception cref="ContentLoadException">A design names a sprite the atlas does not have.</exception>
    public void LinkSprites(SpriteAtlas atlas)
    {
        for (var i = 0; i < lists.Count; i++)
        {
            for (var r = 0; r < lists[i].configs.Count; r++)
            {
                var config = lists[i].configs[r];
                var field = $"$.lists[{i}].configs[{r}]";
                Require(atlas, field + ".iconPreview", config.iconPreview);
                Require(atlas, field + ".onBigPlayerPreview", config.onBigPlayerPreview);
                config.GameplaySkin = [.. config.gameplaySprites.Select((name, s) => Require(atlas, $"{field}.gameplaySprites[{s}]", name))];
            }
        }
        var rarities = lists.SelectMany(l => l.configs).Select(c => c.rarityParameters.configsList).FirstOrDefault(r => r is not null);
        for (var r = 0; r < (rarities?.configs.Length ?? 0); r++)
        {
            if (!atlas.Contains(rarities!.configs[r].back))
                throw new ContentLoadException(RarityConfigsList.ContentPath, $"$.configs[{r}].back", $"names the sprite \"{rarities.configs[r].back}\", which the game does not paint");
        }
    }

    private static Engine.Rendering.Sprite Require(SpriteAtlas atlas, string field, string name) =>
        atlas.TryGet(name, out var sprite)
            ? sprite
            : throw new ContentLoadException(ContentPath, field, $"names the sprite \"{name}\", which the game does not paint");

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var type in Enum.GetValues<PlayerStuffType>())
        {
            if (!lists.Exists(list => list.stuffType == type))
                yield return new ContentFault("$.lists", $"has no list for {type}: every gear type needs its designs");
        }

        for (var i = 0; i < lists.Count; i++)
        {
            var list = lists[i];
            var field = $"$.lists[{i}]";
            if (lists.FindIndex(other => other.stuffType == list.stuffType) != i)
                yield return new ContentFault(field + ".stuffType", $"is a second list for {list.stuffType}; a type has one list");
            if (list.configs.Count != RarityConfigsList.RaritiesCount)
                yield return new ContentFault(field + ".configs", $"must give one design for each of the {RarityConfigsList.RaritiesCount} rarities, not {list.configs.Count}");
            for (var r = 0; r < list.configs.Count; r++)
            {
                foreach (var fault in DesignFaults(list.stuffType, list.configs[r]))
                    yield return fault with { Field = $"{field}.configs[{r}]{fault.Field[1..]}" };
            }
        }
    }

    private static IEnumerable<ContentFault> DesignFaults(PlayerStuffType type, PlayerStuffConfig config)
    {
        bool carriesDamage = type is PlayerStuffType.Weapon or PlayerStuffType.Booster;
        if (config.buffType is not (BuffType.health or BuffType.damage))
            yield return new ContentFault("$.buffType", $"gear raises health or damage, not {config.buffType}");
        else if (config.buffType == BuffType.damage && !carriesDamage)
            yield return new ContentFault("$.buffType", $"{type} cannot raise damage: only the gun and the grenade can");

        var numbers = config.rarityParameters;
        if (string.IsNullOrWhiteSpace(numbers.stuffName))
            yield return new ContentFault("$.rarityParameters.stuffName", "a design needs a name");
        if (!(numbers.startEffect >= 0f) || float.IsInfinity(numbers.startEffect))
            yield return new ContentFault("$.rarityParameters.startEffect", $"must be 0 or more, not {numbers.startEffect}");
        if (!(numbers.upEffectCoefByLvl > 0f) || float.IsInfinity(numbers.upEffectCoefByLvl))
            yield return new ContentFault("$.rarityParameters.upEffectCoefByLvl", $"must be above 0, not {numbers.upEffectCoefByLvl}");
        if (!(numbers.upEffectMultiplierByRarity > 0f) || float.IsInfinity(numbers.upEffectMultiplierByRarity))
            yield return new ContentFault("$.rarityParameters.upEffectMultiplierByRarity", $"must be above 0, not {numbers.upEffectMultiplierByRarity}");
        if (config.gameplaySprites.Count == 0)
            yield return new ContentFault("$.gameplaySprites", "a design must put at least one sprite on the hero");
    }
}
