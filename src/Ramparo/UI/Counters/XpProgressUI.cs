/*
 * Draws experience progress as a bar and a text, both read afresh from the experience service by
 * UpdateView, which runs once in Start and again on each progress event until OnDestroy
 * unsubscribes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Counters;

/// <summary>The experience bar: its fill and the "total/full" text, refreshed whenever the experience service asks.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bar's fields as its template knows them.")]
public sealed class XpProgressUI : Behaviour
{
    public TextLabel count = null!;
    public Image progressImage = null!;

    [Inject]
    private readonly XpService _xpService = null!;

    private bool _subscribed;

    public void UpdateView()
    {
        // A total below 1 empties the bar without reading the normalized value, so 0.6 gives a
        // fill of 0.
        progressImage.FillAmount = _xpService.XpTotal < 1f ? 0f : _xpService.XpTotalNormalized;
        // The casts cut off the fraction, so 99.9 of 100 reads "99/100".
        count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)_xpService.XpTotal, (int)_xpService.FullXp);
    }

    protected override void Start()
    {
        _xpService.OnUIProgressUpdateCalled += UpdateView;
        _subscribed = true;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            _xpService.OnUIProgressUpdateCalled -= UpdateView;
    }
}
