using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.SceneComponents;

/// <summary>A label that shows the balance of one event currency (the boss keys) as "Attempts: N".</summary>
public sealed class EventCurrencyAttemptsView : Behaviour
{
    public const string Format = "Attempts: {0}";

    [Inject]
    private readonly IEventsWallet _eventsWallet = null!;

    private Account? _account;

    /// <summary>The event currency shown; set by the template.</summary>
    public CurrencyType EventType { get; set; } = CurrencyType.BossKey;

    /// <summary>The label written to; set by the template.</summary>
    public TextLabel? Text { get; set; }

    protected override void Start()
    {
        _account = _eventsWallet.Get(EventType);
        _account.Storage.OnValueChanged += UpdateCount;
        UpdateCount(_account.Storage.Value);
    }

    protected override void OnDestroy()
    {
        if (_account is not null)
            _account.Storage.OnValueChanged -= UpdateCount;
    }

    private void UpdateCount(int count)
    {
        if (Text != null)
            Text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, count);
    }
}
