/*
 * Takes typed text into a single label while it has focus. OnPointerClick gives focus, and Update,
 * which does nothing without it, reads the keys and ends it. Every change of text, placeholder or
 * focus goes through Redraw, which picks the label's content and the colours.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.UI;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// A one-line text input: a click on it starts typing, a click elsewhere or Enter ends it,
/// Backspace takes the last character away. While empty it shows its placeholder, greyed.
/// </summary>
public sealed class DebugInputField : Behaviour, IPointerClickHandler
{
    public const int MaxLength = 12;

    public TextLabel label = null!;
    public Image? frame;
    public Color textColor = Color.White;
    public Color placeholderColor = new(1f, 1f, 1f, 0.45f);
    public Color focusedFrameColor = Color.White;
    public Color frameColor = Color.Black;

    private string _text = string.Empty;
    private string _placeholder = string.Empty;
    /// <summary>
    /// Set by a click on the field and cleared by the next focused Update, so that the same click
    /// is not taken for one elsewhere.
    /// </summary>
    private bool _clickedThisFrame;

    [Inject]
    private readonly IInput _input = null!;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            // MaxLength limits typing only: a longer text set here is kept whole, and typing adds
            // nothing to it.
            _text = value;
            Redraw();
        }
    }

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Redraw();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        _clickedThisFrame = true;
        SetFocus(true);
    }

    protected override void Start() => Redraw();

    protected override void Update()
    {
        if (!IsFocused)
            return;
        if (_input.GetButtonDown(PointerButton.Left) && !_clickedThisFrame)
        {
            SetFocus(false);
            return;
        }
        _clickedThisFrame = false;
        var typed = _input.TypedText;
        // What exceeds the limit is cut from the end: 10 characters plus 5 typed keep the first
        // 12.
        if (typed.Length > 0 && _text.Length < MaxLength)
            _text = (_text + typed)[..Math.Min(MaxLength, _text.Length + typed.Length)];
        // Runs after the typed text is added, so it can remove a character typed in this same
        // frame.
        if (_input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            _text = _text[..^1];
        if (_input.GetKeyDown(Key.Enter))
            IsFocused = false;
        Redraw();
    }

    private void SetFocus(bool focused)
    {
        IsFocused = focused;
        Redraw();
    }

    private void Redraw()
    {
        if (label == null)
            return;
        bool empty = _text.Length == 0;
        // An empty field shows "|" when focused and the placeholder otherwise; the bar is never
        // part of Text.
        label.Text = empty && !IsFocused ? _placeholder : IsFocused ? _text + "|" : _text;
        label.Color = empty && !IsFocused ? placeholderColor : textColor;
        if (frame != null)
            frame.Color = IsFocused ? focusedFrameColor : frameColor;
    }
}
