using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Weapons;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Buffs;

/// <summary>
/// One weapon ability: its pictures, its description, the weapon type it belongs to, its kind and
/// one entry of numbers per level (level index = list index, first level 0). The pictures are
/// named in the content file and linked to the painted sprites at start-up.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The configuration's field names as its content file writes them.")]
public sealed class BuffConfig
{
    /// <summary>The weapon's picture on the choice button.</summary>
    public string weaponPreview = string.Empty;

    /// <summary>The ability kind's picture on the choice button; none when empty.</summary>
    public string buffTypePreview = string.Empty;

    /// <summary>The ability's icon in the owned-abilities strip.</summary>
    public string buffIconForBuffWindow = string.Empty;

    /// <summary>The choice button's text, with numbered placeholders each level's numbers fill.</summary>
    public string description = string.Empty;

    public WeaponType weaponType;

    public BuffType buffType;

    /// <summary>True shows the raw numbers in the description, false multipliers as percentages.</summary>
    public bool showValuePerLevelInDescriptionWithoutFormat;

    /// <summary>The numbers of each level, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<BuffData> BuffData = [];

    /// <summary>The weapon type's name followed by the kind's, e.g. "Sawdamage".</summary>
    [JsonIgnore]
    public string ID => weaponType.ToString() + buffType.ToString();

    [JsonIgnore]
    public int MaxLvlIndex => BuffData.Count - 1;

    [JsonIgnore]
    public Sprite? WeaponPreviewSprite { get; set; }

    [JsonIgnore]
    public Sprite? BuffTypePreviewSprite { get; set; }

    [JsonIgnore]
    public Sprite? BuffIconSprite { get; set; }

    public BuffData GetBuffData(int lvlIndex) => BuffData[lvlIndex];
}
