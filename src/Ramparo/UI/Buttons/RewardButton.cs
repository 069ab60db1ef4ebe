using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Ads;

namespace Ramparo.UI.Buttons;

/// <summary>
/// A button that asks for a rewarded advert of its placement and grants its reward when the
/// advert was watched; it looks busy while the advert is being prepared.
/// </summary>
public abstract class RewardButton : BaseButton
{
    /// <summary>Shown while an advert is being requested.</summary>
    public List<GameObject> loadingObjects = [];

    /// <summary>Shown otherwise.</summary>
    public List<GameObject> defaultObjects = [];

    protected IRewardedAdverts NexaroService { get; private set; } = null!;

    /// <summary>The rewarded placement this button asks for.</summary>
    public abstract string AdsPlacement { get; }

    [Inject]
    public void Construct(IRewardedAdverts nexaroService) => NexaroService = nexaroService;

    /// <summary>Gives up the request of this button's placement, if it is still being prepared.</summary>
    public void StopRewardLoading() => NexaroService.StopLoadingRewarded(AdsPlacement);

    protected override void OnAwake()
    {
        base.OnAwake();
        OnClicked += OnButtonClicked;
    }

    /// <summary>Grants the reward of a watched advert.</summary>
    protected abstract void OnRewardReceived();

    protected virtual void OnButtonClicked() =>
        NexaroService.RequestReward(AdsPlacement, () => SetLoadingState(true), RewardedResult);

    private void RewardedResult(bool result)
    {
        if (IsDestroyed || GameObject == null)
            return;
        if (result)
            OnRewardReceived();
        SetLoadingState(false);
    }

    private void SetLoadingState(bool state)
    {
        foreach (var go in defaultObjects)
            go.SetActive(!state);
        foreach (var go in loadingObjects)
            go.SetActive(state);
    }
}
