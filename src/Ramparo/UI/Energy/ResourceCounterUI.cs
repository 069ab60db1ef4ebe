/*
 * Start hooks the spawn service's count and progress values, whose change events then push each
 * new value into the label or the bar without per-frame polling, until OnDestroy detaches both
 * handlers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.UI.Energy;

/// <summary>The fight's energy: the count as a whole number and a bar filling toward the next unit.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class ResourceCounterUI : BaseWindow
{
    public TextLabel counterText = null!;
    public Slider fillImage = null!;

    [Inject]
    private readonly ResourceSpawnService _spawnService = null!;

    private bool _subscribed;

    protected override void Start()
    {
        _spawnService.ResourceCount.OnValueChanged += UpdateCount;
        _spawnService.NextResourceProgress.OnValueChanged += UpdateProgress;
        _subscribed = true;
        // Fills the label at once, so it need not wait for the first change.
        UpdateCount(_spawnService.ResourceCount.Value);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _spawnService.ResourceCount.OnValueChanged -= UpdateCount;
        _spawnService.NextResourceProgress.OnValueChanged -= UpdateProgress;
    }

    private void UpdateCount(int count) => counterText.Text = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The progress is passed on unscaled, so the slider's range has to match the range of the
    /// progress value.
    /// </summary>
    private void UpdateProgress(float progress) => fillImage.Value = progress;
}
