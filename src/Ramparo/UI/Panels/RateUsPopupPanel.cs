using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Platform;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.PopUp.RateUs;

namespace Ramparo.UI.Panels;

/// <summary>
/// Asks the player for a star rating. It blocks the screen at once but fades in only after
/// <see cref="ShowDelaySeconds"/>; its close button comes
/// <see cref="CloseButtonDelaySeconds"/> after the request. The rate button wakes with the first
/// star; a rating above 3 sends the player to the store's page of the game. Either button ends
/// the pop-up for good.
/// </summary>
public sealed class RateUsPopupPanel : BaseWindow
{
    public const float ShowDelaySeconds = 1f;
    public const float CloseButtonDelaySeconds = 3f;

    public StarsBar m_stars = null!;
    public RateUsButton m_rateButton = null!;
    public BaseButton? m_closeButton;

    [Inject]
    private readonly IPanelService _panelService = null!;

    [Inject]
    private readonly IWaits _waits = null!;

    [Inject]
    private readonly IUrlOpener _urlOpener = null!;

    [Inject]
    private readonly StorePageConfig _storePage = null!;

    /// <summary>The store's page of the game, which a high rating opens.</summary>
    public string GooglePlayLink => _storePage.GooglePlayLink;

    /// <summary>Hides the pop-up and blocks the screen at once, then fades it in after the delay (in game time).</summary>
    public override void Show() => ShowAfterDelay().Forget();

    /// <summary>Fades the close button in after its delay (in game time), when the pop-up still has it.</summary>
    public async Task ShowCloseButtonAfterDelay()
    {
        await _waits.Seconds(CloseButtonDelaySeconds, DestroyCancellationToken);
        if (m_closeButton != null)
            m_closeButton.Show();
    }

    /// <summary>Whether the rating earns the store page.</summary>
    public bool CanReview() => m_stars.Rating > 3;

    protected override void Start()
    {
        m_stars.Rated += OnRated;
        m_rateButton.OnClicked += Submit;
        if (m_closeButton != null)
            m_closeButton.OnClicked += Close;
        m_rateButton.SetState(false);
    }

    protected override void OnDestroy()
    {
        if (m_stars != null)
            m_stars.Rated -= OnRated;
        if (m_rateButton != null)
            m_rateButton.OnClicked -= Submit;
        if (m_closeButton != null)
            m_closeButton.OnClicked -= Close;
    }

    private async Task ShowAfterDelay()
    {
        HideImmediately();
        canvasGroup.BlocksRaycasts = true;
        await _waits.Seconds(ShowDelaySeconds, DestroyCancellationToken);
        base.Show();
    }

    private void OnRated() => m_rateButton.SetState(true);

    private void Submit()
    {
        if (CanReview())
            _urlOpener.Open(GooglePlayLink);
        Close();
    }

    private void Close() => _panelService.DestroyPanel<RateUsPopupPanel>();
}
