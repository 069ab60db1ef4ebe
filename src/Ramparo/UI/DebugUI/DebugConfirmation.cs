using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// A yes-or-no question over the debug panel, for the commands that cannot be undone: the action
/// runs only when the confirm button is pressed; cancel closes the question and nothing happens.
/// </summary>
public sealed class DebugConfirmation : Behaviour
{
    public TextLabel question = null!;
    public BaseButton confirmButton = null!;
    public BaseButton cancelButton = null!;

    private Action? _onConfirm;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Ask(string text, Action onConfirm)
    {
        question.Text = text;
        _onConfirm = onConfirm;
        GameObject.SetActive(true);
    }

    public void Close()
    {
        _onConfirm = null;
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        confirmButton.OnClicked += Confirm;
        cancelButton.OnClicked += Close;
    }

    protected override void OnDestroy()
    {
        confirmButton.OnClicked -= Confirm;
        cancelButton.OnClicked -= Close;
    }

    private void Confirm()
    {
        var action = _onConfirm;
        Close();
        action?.Invoke();
    }
}
