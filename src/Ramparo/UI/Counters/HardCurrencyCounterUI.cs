/*
 * Shows the gem balance by binding a label to the hard-currency wallet for as long as the object
 * lives. It only displays: flying gems get their target from HardCurrencyFlightTarget, which
 * answers the flight handler's request.
 */
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Counters;

/// <summary>The player's gems in the short number form, refreshed on every change of the wallet.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class HardCurrencyCounterUI : BaseWindow
{
    public RectTransform rectTransform = null!;
    public TextLabel text = null!;

    private HardCurrencyService _hardCurrencyService = null!;

    [Inject]
    public void Construct(HardCurrencyService hardCurrencyService) => _hardCurrencyService = hardCurrencyService;

    private WalletCounterText? _binding;

    protected override void Start()
    {
        // Uses the service stored by Construct, so injection has to come before Start.
        _binding = new WalletCounterText(_hardCurrencyService, text);
        _binding.Bind();
    }

    protected override void OnDestroy()
    {
        // Null if the object is destroyed before Start ran, when there is nothing to unbind.
        if (_binding is not null)
            _binding.Unbind();
    }
}
