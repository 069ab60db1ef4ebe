using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The gear portal's odds at one portal level: each rarity's share of the level's weights in
/// percent, one row per rarity, and a switcher that steps through the levels of the odds table.
/// It opens on the level it is given and shows and hides itself through its canvas group.
/// </summary>
public sealed class ChancesInfoWindow : Behaviour
{
    public BaseButton confirmButton = null!;
    public CanvasGroup canvas = null!;
    public LevelInfoSwitchController infoSwitch = null!;
    public RarityInfoItem[] rarityInfoItem = [];

    private Dictionary<ItemRarity, RarityInfoItem> _rarityInfoItems = [];
    private LootBoxChancesConfig? _config;

    public void StartFlow(LootBoxChancesConfig config, int currentLevel)
    {
        confirmButton.OnClicked -= OnConfirm;
        confirmButton.OnClicked += OnConfirm;
        _config = config;
        infoSwitch.Setup(config.LevelChancesList.Count, currentLevel);
        infoSwitch.OnLevelChanged -= UpdateInfoForLevel;
        infoSwitch.OnLevelChanged += UpdateInfoForLevel;
        UpdateInfoForLevel(currentLevel);
        SetShown(true);
    }

    public void OnConfirm() => SetShown(false);

    /// <summary>Each rarity's weight over the sum of the level's weights (zeros included), in percent, every one 0 when all weights are; empty for a level without a row.</summary>
    public Dictionary<ItemRarity, float> CalculateDropChances(int level)
    {
        var row = _config?.LevelChancesList.Find(r => r.Level == level);
        if (row is null)
            return [];
        var sum = row.Chances.Sum(c => c.DropChance);
        return row.Chances.ToDictionary(c => c.Rarity, c => sum == 0f ? 0f : c.DropChance / sum * 100f);
    }

    /// <summary>Rows of rarities the level lists are refreshed; the others keep what they showed.</summary>
    public void UpdateInfoForLevel(int level)
    {
        var chances = CalculateDropChances(level);
        var row = _config?.LevelChancesList.Find(r => r.Level == level);
        if (row is null)
            return;
        foreach (var entry in row.Chances)
        {
            if (_rarityInfoItems.TryGetValue(entry.Rarity, out var item))
                item.Setup(entry, chances[entry.Rarity]);
        }
    }

    protected override void Awake() => _rarityInfoItems = rarityInfoItem.ToDictionary(r => r.Rarity);

    protected override void OnDestroy()
    {
        if (confirmButton != null)
            confirmButton.OnClicked -= OnConfirm;
        if (infoSwitch != null)
            infoSwitch.OnLevelChanged -= UpdateInfoForLevel;
    }

    private void SetShown(bool shown)
    {
        canvas.Alpha = shown ? 1f : 0f;
        canvas.Interactable = shown;
        canvas.BlocksRaycasts = shown;
    }
}
