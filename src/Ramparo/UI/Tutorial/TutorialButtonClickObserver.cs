using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Tutorial;

/// <summary>
/// Relays the clicks of the button on its own object to one callback that a tutorial step
/// assigns while it waits for that tap; assigning replaces the previous callback. An object
/// without a button is observed by nobody.
/// </summary>
public sealed class TutorialButtonClickObserver : Behaviour
{
    private Button? _button;

    /// <summary>The one callback a click runs, if any.</summary>
    public event Action? OnTutorialButtonClicked
    {
        add => _listener = value;
        remove
        {
            if (_listener == value)
                _listener = null;
        }
    }

    private Action? _listener;

    /// <summary>Whether a step is waiting for the tap.</summary>
    public bool HasListener => _listener is not null;

    /// <summary>The callback of the next clicks, in place of any other.</summary>
    public void SetListener(Action callback) => _listener = callback;

    public void ClearListeners() => _listener = null;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button != null)
            _button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (_button != null)
            _button.OnClick.RemoveListener(OnClick);
    }

    private void OnClick() => _listener?.Invoke();
}
