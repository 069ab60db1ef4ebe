using System.Collections;
using Ramparo.Engine.Async;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Connection;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Nexaro;

namespace Ramparo.GeneralServices.Ads;

/// <summary>
/// The only way the game shows adverts. A rewarded request runs one at a time: the publisher's
/// runtime endpoint is probed, then the advert is awaited for up to
/// <see cref="RewardedWaitSeconds"/> of real time, and it is shown or the player is told why not.
/// A shown rewarded advert answers its caller and then raises <see cref="OnRewardReceived"/> with
/// the publisher's verdict; a request that fails before the show answers only its caller, with
/// false. Lives on an object of its own for the whole run; the request is one of its routines.
/// </summary>
public sealed class NexaroService : Behaviour, IRewardedAdverts, IInterstitialAdverts
{
    public const float RewardedWaitSeconds = 10f;

    [Inject]
    private readonly IRateUsService _rateUsService = null!;

    [Inject]
    private readonly ConnectionChecker _connectionChecker = null!;

    [Inject]
    private readonly Nexaro<NexaroGameConfig> _nexaro = null!;

    [Inject]
    private readonly IResources _resources = null!;

    private Action<bool>? _lastWaitedCallback;
    private string? _lastRewardedPlacement;
    private Routine? _rewardRoutine;
    private string _runtimeEndpoint = string.Empty;

    /// <summary>Raised when a shown rewarded advert closes: true when it was watched to the end.</summary>
    public event Action<bool>? OnRewardReceived;

    /// <summary>A rewarded request is being prepared: from its start until the advert is handed over, or the request fails or is stopped.</summary>
    private bool IsRewardLoading { get; set; }

    /// <summary>
    /// Starts a rewarded request, unless one is being prepared: then this one is dropped and none of
    /// its callbacks run. <paramref name="loadingStartCallback"/> runs at once;
    /// <paramref name="resultCallback"/> later hears whether the reward was earned.
    /// </summary>
    public void RequestReward(string placement, Action? loadingStartCallback, Action<bool>? resultCallback)
    {
        if (IsRewardLoading)
            return;
        loadingStartCallback?.Invoke();
        var routine = StartRoutine(RewardRoutine(placement, resultCallback));
        // A request can end within its first step, and its caller may already have asked again.
        if (routine.IsRunning)
            _rewardRoutine = routine;
    }

    /// <summary>Gives up the request being prepared when it is for <paramref name="adsPlacement"/>.</summary>
    public void StopLoadingRewarded(string adsPlacement)
    {
        if (string.Equals(adsPlacement, _lastRewardedPlacement, StringComparison.Ordinal))
            StopLoadingRewarded();
    }

    /// <summary>Gives up the request being prepared, whatever its placement: its caller hears false. Nothing once the advert was handed over.</summary>
    public void StopLoadingRewarded()
    {
        if (!IsRewardLoading)
            return;
        var callback = _lastWaitedCallback;
        _lastWaitedCallback = null;
        _lastRewardedPlacement = null;
        IsRewardLoading = false;
        StopRoutine(_rewardRoutine);
        _rewardRoutine = null;
        callback?.Invoke(false);
    }

    /// <summary>Shows an interstitial when one is ready; <paramref name="callback"/> runs when it closes, or at once when none is.</summary>
    public void ShowInterstitial(string placement, Action? callback)
    {
        if (_nexaro.IsInterstitialAvailable(placement, 0))
            _nexaro.ShowInterstitial(placement, callback, 0);
        else
            callback?.Invoke();
    }

    public void ShowRateUsPopup() => _rateUsService.TryToShowCustomRateUsPanel().Forget();

    protected override void Awake() => _runtimeEndpoint = NexaroSettings.Load(_resources).RuntimeEndpoint;

    private IEnumerator RewardRoutine(string placement, Action<bool>? resultCallback)
    {
        _lastWaitedCallback = resultCallback;
        _lastRewardedPlacement = placement;
        IsRewardLoading = true;

        bool? reachable = null;
        Probe(result => reachable = result).Forget();
        while (reachable is null)
            yield return null;

        if (reachable == false)
        {
            Fail(resultCallback);
            _connectionChecker.ShowNoConnection();
            yield break;
        }

        if (!_nexaro.IsRewardedAvailable(placement))
        {
            // Checked at once and then once a frame, while the real time is still short of the deadline.
            double deadline = Host.Time.UnscaledTime + RewardedWaitSeconds;
            while (true)
            {
                if (Host.Time.UnscaledTime >= deadline)
                {
                    Fail(resultCallback);
                    _connectionChecker.ShowBadConnection();
                    yield break;
                }
                if (_nexaro.IsRewardedAvailable(placement))
                    break;
                yield return null;
            }
        }

        // Handed over: from here only the publisher's close answers the caller.
        IsRewardLoading = false;
        _rewardRoutine = null;
        _lastWaitedCallback = null;
        _nexaro.ShowRewarded(placement, rewarded =>
        {
            resultCallback?.Invoke(rewarded);
            OnRewardReceived?.Invoke(rewarded);
        });
    }

    /// <summary>The probe reports through a callback, so a request stopped meanwhile simply never hears it.</summary>
    private async Task Probe(Action<bool> report) => report(await _connectionChecker.ConnectionState(_runtimeEndpoint));

    /// <summary>The request is over before any advert: it stops loading first, so its caller may ask again at once.</summary>
    private void Fail(Action<bool>? resultCallback)
    {
        IsRewardLoading = false;
        _rewardRoutine = null;
        _lastWaitedCallback = null;
        resultCallback?.Invoke(false);
    }
}
