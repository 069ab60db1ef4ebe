using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Counters;

/// <summary>The general (soft) coins in the short number form; the target of coins flying to the general counter.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class GeneralCoinsCounterUI : BaseUIItem
{
    public Transform targetFlyingTransform = null!;
    public RectTransform rectTransform = null!;
    public TextLabel text = null!;

    [Inject]
    private readonly GeneralCoinsService _generalCoinsService = null!;

    [Inject]
    private readonly ICoinFlightHandler _flightHandler = null!;

    private WalletCounterText? _binding;

    protected override void Start()
    {
        _binding = new WalletCounterText(_generalCoinsService, text);
        _binding.Bind();
        _flightHandler.GeneralCoinsBarPosRequested += AnswerTarget;
    }

    protected override void OnDestroy()
    {
        if (_binding is null)
            return;
        _binding.Unbind();
        _flightHandler.GeneralCoinsBarPosRequested -= AnswerTarget;
    }

    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(targetFlyingTransform);
}
