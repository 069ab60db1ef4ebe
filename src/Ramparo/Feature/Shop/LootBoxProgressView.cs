/*
 * Draws the gear portal's progress from the service's current data: Setup stores the service and
 * draws once, and later changes appear only when UpdateView is called again, as nothing here
 * subscribes to them.
 */
using System.Globalization;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Feature.LootBox;

namespace Ramparo.Feature.Shop;

/// <summary>The gear portal's level and bar: "级 N" and "current/max" over a filled bar; "MAX" over an empty bar at the top level.</summary>
public sealed class LootBoxProgressView : Behaviour
{
    public TextLabel progressText = null!;
    public TextLabel progressLevelText = null!;
    public Image progressImage = null!;

    private bool _isInitialized;
    private ILootBoxProgressService _lootBoxService = null!;

    /// <summary>Only the first call counts.</summary>
    public void Setup(ILootBoxProgressService lootBoxService)
    {
        if (_isInitialized)
            return;
        _lootBoxService = lootBoxService;
        _isInitialized = true;
        UpdateView();
    }

    public void UpdateView()
    {
        // Before Setup there is no service to read, so an early call leaves the texts and the bar
        // as they were built.
        if (!_isInitialized)
            return;
        var data = _lootBoxService.ActualData;
        if (data.Level < _lootBoxService.MaxLevel)
        {
            var progress = data.Progress;
            progressText.Text = progress.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/" + progress.MaxValue.ToString(CultureInfo.InvariantCulture);
            // Dividing as decimal keeps the fraction: 30 of 120 fills 0.25 of the bar. A maximum
            // of 0 or less gives an empty bar instead of a division by zero.
            progressImage.FillAmount = progress.MaxValue <= 0 ? 0f : (float)((decimal)progress.CurrentValue / progress.MaxValue);
        }
        else
        {
            progressText.Text = "MAX";
            progressImage.FillAmount = 0f;
        }
        progressLevelText.Text = "级 " + data.Level.ToString(CultureInfo.InvariantCulture);
    }
}
