/*
 * Polls the level progress service on each physics step and writes its destroyed-enemy count into
 * a label, so there is no subscription to undo when the object goes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Counters;

/// <summary>A diagnostic counter of the enemies destroyed in the running level, refreshed on every physics step.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class EnemiesKilledCounterUI : Behaviour
{
    public TextLabel counterText = null!;

    private LevelProgressService _levelProgressService = null!;

    [Inject]
    public void Construct(LevelProgressService levelProgressService) => _levelProgressService = levelProgressService;

    /// <summary>
    /// Needs Construct to have run first; the invariant culture keeps the number's format
    /// independent of the machine's locale.
    /// </summary>
    protected override void FixedUpdate() => counterText.Text = _levelProgressService.CurrentDestroyedEnemies.ToString(CultureInfo.InvariantCulture);
}
