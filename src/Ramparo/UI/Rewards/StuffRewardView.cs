using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>A gear item's card: its rarity's back with the item's icon on it, and the level under it.</summary>
public sealed class StuffRewardView : Behaviour
{
    public Image _rarityBack = null!;
    public Image _preview = null!;
    public TextLabel? _levelText;

    /// <summary>The atlas the item's sprites are named in; set by the template.</summary>
    public SpriteAtlas sprites = null!;

    public int RarityIndex { get; private set; }

    public Color RarityColor { get; private set; }

    public void Initialize(PlayerStuffData data)
    {
        RarityIndex = data.rarityIndex;
        var rarity = data.Config.rarityParameters.configsList.GetConfig(data.rarityIndex);
        RarityColor = rarity.Color;
        _rarityBack.Sprite = sprites[rarity.back];
        _preview.Sprite = sprites[data.Config.iconPreview];
        if (_levelText != null)
            _levelText.Text = "Lv " + data.levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
