using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.UI.Tutorial;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The events page's one-time hint: the blocking highlight over the boss card with the hand on
/// its play button, until the player taps it. Once the player has entered the boss mode from the
/// card, with or without the hint, it never shows again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The hint's fields as its template knows them.")]
public sealed class EventPageTutorial : Behaviour
{
    public GameObject bossEventObject = null!;
    public TutorialObject _tutorialObject = null!;
    public TutorialButtonClickObserver _tutorialButtonObserver = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    public void HandleTutorial(Action callback)
    {
        if (_tutorialService.IsBossModeButtonEnterClicked)
            return;
        _callback = callback;
        if (_tutorialService.TrySetBlockingTutorial(bossEventObject))
            SetupTutorial();
    }

    public void SetupTutorial()
    {
        _tutorialButtonObserver.SetListener(OnButtonClick);
        _tutorialObject.Show();
    }

    public void OnButtonClick()
    {
        _tutorialService.IsBossModeButtonEnterClicked = true;
        _tutorialButtonObserver.ClearListeners();
        _tutorialObject.Hide();
        _tutorialService.HideCurrentBlockingTutorial();
        _callback?.Invoke();
    }

    public void SkipTutorial() => _tutorialService.IsBossModeButtonEnterClicked = true;
}
