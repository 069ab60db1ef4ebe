using Ramparo.Converters;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Counters;

/// <summary>
/// Keeps a label on a wallet's balance in the short number form: bound before the counter's first
/// frame, refreshed on every change of the wallet, unbound when the counter goes.
/// </summary>
public sealed class WalletCounterText(BaseCurrencyService wallet, TextLabel text)
{
    private readonly BaseCurrencyService _wallet = wallet;
    private readonly TextLabel _text = text;

    public void Bind()
    {
        _wallet.OnAmountUpdated += Refresh;
        Refresh();
    }

    public void Unbind() => _wallet.OnAmountUpdated -= Refresh;

    public void Refresh() => _text.Text = NumbersConverter.Convert(_wallet.Amount);
}
