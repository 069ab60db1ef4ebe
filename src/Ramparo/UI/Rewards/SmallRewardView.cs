using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>A small reward card: one icon and the summed count under it.</summary>
public abstract class SmallRewardView : Behaviour
{
    public Image _icon = null!;
    public TextLabel _text = null!;

    /// <summary>The icon's transform, where the card's sparkle bursts.</summary>
    public Transform IconTransform => _icon.Transform;

    /// <summary>Shows <paramref name="sprite"/> (none leaves the icon empty) over <paramref name="countText"/>.</summary>
    public void Initialize(Sprite? sprite, string countText)
    {
        _icon.Sprite = sprite;
        _icon.Enabled = sprite is not null;
        _text.Text = countText;
    }
}
