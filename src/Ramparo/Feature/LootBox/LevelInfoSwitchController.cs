using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The chances window's level switcher: two arrows step the chosen portal level between 1 and the
/// last level of the odds table, and the label reads "级." with the level. A step that would leave
/// the range, or lands on the level already chosen, does nothing.
/// </summary>
public sealed class LevelInfoSwitchController : Behaviour
{
    public Button leftButton = null!;
    public Button rightButton = null!;
    public TextLabel levelText = null!;

    private int _selectedLevel;
    private IDisposable? _leftDispose;
    private IDisposable? _rightDispose;

    [Inject]
    private readonly IAudioService _audioService = null!;

    public event Action<int>? OnLevelChanged;

    public int SelectedLevel => _selectedLevel;

    public void Setup(int maxLevel, int select)
    {
        _leftDispose?.Dispose();
        _rightDispose?.Dispose();
        _leftDispose = leftButton.OnClickAsObservable().Subscribe(_ => SelectLevel(Math.Clamp(_selectedLevel - 1, 1, Math.Max(1, maxLevel))));
        _rightDispose = rightButton.OnClickAsObservable().Subscribe(_ => SelectLevel(Math.Clamp(_selectedLevel + 1, 1, Math.Max(1, maxLevel))));
        SelectLevel(select);
    }

    public void SelectLevel(int level)
    {
        if (level == _selectedLevel)
            return;
        _selectedLevel = level;
        OnLevelChanged?.Invoke(level);
        _audioService.PlaySound(UISoundType.Tap, 0f, false, MixerType.SFX);
        levelText.Text = "级." + level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        _leftDispose?.Dispose();
        _rightDispose?.Dispose();
    }
}
