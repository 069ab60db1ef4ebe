using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Energy;

/// <summary>
/// Energy for a rewarded advert: at least 10 units, or 30 seconds of the current refill speed
/// when that is more. The grant is counted when the advert completes; the button then hides
/// until the game panel is shown again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class GetResourceRewardButton : RewardButton
{
    public const int MinCount = 10;
    public const float SecondsOfRefill = 30f;

    public TextLabel countText = null!;

    private string _adsKey = "";

    [Inject]
    private readonly ResourceSpawnService _resourceSpawnService = null!;

    /// <summary>The energy an advert grants now.</summary>
    public int Count => Math.Max(MinCount, (int)(_resourceSpawnService.ResourceRefillSpeedPerSecond * SecondsOfRefill));

    public override string AdsPlacement => _adsKey;

    /// <summary>Sets the advert placement the button asks for.</summary>
    public void SetKey(string adsKey) => _adsKey = adsKey;

    /// <summary>Writes the grant on the label.</summary>
    public void Refresh() => countText.Text = "+" + Count.ToString(CultureInfo.InvariantCulture);

    protected override void OnRewardReceived()
    {
        _resourceSpawnService.AddResource(Count);
        Hide();
    }
}
