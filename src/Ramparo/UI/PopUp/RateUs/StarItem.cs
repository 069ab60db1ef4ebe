using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.PopUp.RateUs;

/// <summary>One star of a rating: a toolkit button whose image shows it given or not.</summary>
public sealed class StarItem : Behaviour
{
    public Sprite? m_emptySprite;
    public Sprite? m_fullSprite;

    /// <summary>Whether the star shows as given whenever it is enabled.</summary>
    public bool m_defaultState;

    private bool _active;
    private Image _image = null!;
    private Button _button = null!;

    public event Action? Clicked;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            _image.Sprite = value ? m_fullSprite : m_emptySprite;
        }
    }

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        var button = GetComponent<Button>();
        if (image == null || button == null)
            throw new InvalidOperationException($"Star '{Name}' needs an image and the toolkit's button on its object.");
        _image = image;
        _button = button;
        _button.OnClick.AddListener(OnClick);
        Active = m_defaultState;
    }

    protected override void OnDisable() => _button.OnClick.RemoveListener(OnClick);

    private void OnClick() => Clicked?.Invoke();
}
