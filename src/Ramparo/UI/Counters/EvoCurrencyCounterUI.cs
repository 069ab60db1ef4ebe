using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Counters;

/// <summary>The player's evolution currency in the short number form, refreshed on every change of the wallet.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class EvoCurrencyCounterUI : BaseWindow
{
    public TextLabel text = null!;

    [Inject]
    private readonly EvoCurrencyService _evoCurrencyService = null!;

    private WalletCounterText? _binding;

    protected override void Start()
    {
        _binding = new WalletCounterText(_evoCurrencyService, text);
        _binding.Bind();
    }

    protected override void OnDestroy()
    {
        if (_binding is not null)
            _binding.Unbind();
    }
}
