using System.Globalization;
using Ramparo.Buffs;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Inventory;

/// <summary>
/// One item described: its cell, its rarity and name in the rarity's colour, what it raises (attack
/// or health) and by how much, its description, and a "current" or "new" label. Against another
/// item its number takes an arrow and a colour: better, worse or equal.
/// </summary>
public sealed class PlayerStuffDescriptionView : Behaviour
{
    public Transform stuffParent = null!;
    public TextLabel effectDescText = null!;
    public TextLabel effectNumText = null!;
    public TextLabel rarityNameText = null!;
    public TextLabel descText = null!;
    public Image attackIcon = null!;
    public Image healthIcon = null!;
    public Image arrowUp = null!;
    public Image arrowDown = null!;
    public ObjectTemplate playerStuffItemUITemplate = null!;
    public GameObject currentLabel = null!;
    public GameObject newLabel = null!;
    public Color betterColor;
    public Color worseColor;
    public Color equalColor;

    [Inject]
    private readonly IInstantiator _container = null!;

    private PlayerStuffItemUI? _cell;

    /// <summary>The item's cell; one cell is made on the first call and reused after.</summary>
    public PlayerStuffItemUI? Cell => _cell;

    public void SetData(PlayerStuffData data)
    {
        if (_cell == null)
            _cell = _container.Instantiate(playerStuffItemUITemplate, stuffParent).GetComponent<PlayerStuffItemUI>()!;
        _cell.SetData(data, false, false);
        SetDesc(data);
    }

    public void SetDesc(PlayerStuffData data)
    {
        var rarity = data.Config.rarityParameters.configsList.GetConfig(data.rarityIndex);
        rarityNameText.Text = rarity.name + " " + data.Config.rarityParameters.stuffName;
        rarityNameText.Color = rarity.Color.WithAlpha(1f);
        bool attack = data.Config.buffType == BuffType.damage;
        bool health = data.Config.buffType == BuffType.health;
        attackIcon.Enabled = attack;
        healthIcon.Enabled = health;
        if (attack)
            effectDescText.Text = "Attack";
        else if (health)
            effectDescText.Text = "Health";
        effectNumText.Text = data.Effect.ToString(CultureInfo.InvariantCulture);
        descText.Text = data.Config.rarityParameters.description;
    }

    public void SetLabel(bool isCurrent)
    {
        currentLabel.SetActive(isCurrent);
        newLabel.SetActive(!isCurrent);
    }

    public void SetBetterStyle(bool isChosenBetter, bool isEquals)
    {
        arrowUp.GameObject.SetActive(!isEquals && isChosenBetter);
        arrowDown.GameObject.SetActive(!isEquals && !isChosenBetter);
        effectNumText.Color = isEquals ? equalColor : isChosenBetter ? betterColor : worseColor;
    }

    /// <summary>No comparison: no arrow, the plain colour.</summary>
    public void ClearBetterStyle()
    {
        arrowUp.GameObject.SetActive(false);
        arrowDown.GameObject.SetActive(false);
        effectNumText.Color = equalColor;
    }
}
