using System.Diagnostics.CodeAnalysis;
using Ramparo.Converters;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Counters;

/// <summary>
/// The gems counter of the fight screen and the target of flying gems. It stays hidden until the
/// player owns gems for the first time (a flag kept in the store for good); a gem flight shows it
/// at once. It exists only in the main mode's classic levels.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class HardCurrencyFlightTarget : BaseWindow
{
    public Transform targetFlyingTransform = null!;
    public TextLabel countText = null!;

    [Inject]
    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = null!;

    [Inject]
    private readonly HardCurrencyService _hardCurrencyService = null!;

    [Inject]
    private readonly IKeyValueStore _store = null!;

    private bool _subscribed;

    /// <summary>Whether the player ever owned gems: once set, the counter shows in every later run.</summary>
    public bool NeedToShow
    {
        get => _store.GetInt(PlayerKeys.IsHardCurrencyGotFirstTime, 0) == 1;
        set => _store.SetInt(PlayerKeys.IsHardCurrencyGotFirstTime, value ? 1 : 0);
    }

    protected override void Start()
    {
        _hardCurrencyService.OnAmountUpdated += OnBalanceChanged;
        _hardCurrencyService.OnTargetCounterStateChanged += OnTargetCounterStateChanged;
        _hardCurrencyService.FlightHandler.HardCurrencyBarPosRequested += AnswerTarget;
        _subscribed = true;
        GameObject.SetActive(_ramparoRuntimeService.LevelMode == LevelMode.classic);
        UpdateText();
        ResolveVisibility();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _hardCurrencyService.OnAmountUpdated -= OnBalanceChanged;
        _hardCurrencyService.OnTargetCounterStateChanged -= OnTargetCounterStateChanged;
        _hardCurrencyService.FlightHandler.HardCurrencyBarPosRequested -= AnswerTarget;
    }

    private void OnBalanceChanged()
    {
        UpdateText();
        if (_hardCurrencyService.Amount > 0 && !NeedToShow)
            ResolveVisibility();
    }

    private void ResolveVisibility()
    {
        if (!NeedToShow && _hardCurrencyService.Amount > 0)
            NeedToShow = true;
        if (NeedToShow)
            Show();
        else
            Hide();
    }

    private void OnTargetCounterStateChanged(bool flying)
    {
        if (flying)
            Show();
        else
            Tweens.BumpScale(targetFlyingTransform, 0f);
    }

    private void UpdateText() => countText.Text = NumbersConverter.Convert(_hardCurrencyService.Amount);

    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(targetFlyingTransform);
}
