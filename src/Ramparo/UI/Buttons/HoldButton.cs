using Ramparo.Engine.Input;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Buttons;

/// <summary>
/// A button that clicks while held: at once on the press, again after 0.5 s and then every 0.1 s
/// of game time, until the pointer comes up or leaves it. The toolkit's click on release is not
/// used, so a quick tap clicks once, on the press.
/// </summary>
public abstract class HoldButton : BaseButton, IPointerExitHandler
{
    public const float FirstRepeatDelay = 0.5f;
    public const float RepeatInterval = 0.1f;

    [Inject]
    private readonly IInput _input = null!;

    private bool _isHolding;

    public override void OnPointerDown(PointerEventData eventData)
    {
        SetHoldButtonStyle();
        _isHolding = true;
        StartRoutine(Hold());
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        SetDefaultStyle();
        ResetHolding();
    }

    /// <summary>Leaving the button stops the repeats; the pressed look stays until the pointer comes up.</summary>
    public void OnPointerExit(PointerEventData eventData) => ResetHolding();

    protected override void SetupButton()
    {
    }

    protected void ResetHolding()
    {
        _isHolding = false;
        StopAllRoutines();
    }

    private System.Collections.IEnumerator Hold()
    {
        Click();
        yield return new WaitForSeconds(FirstRepeatDelay);
        while (_isHolding && _input.GetButton(PointerButton.Left))
        {
            Click();
            yield return new WaitForSeconds(RepeatInterval);
        }
        _isHolding = false;
    }
}
