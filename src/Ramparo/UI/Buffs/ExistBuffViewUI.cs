using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Buffs;

/// <summary>One cell of the owned-abilities strip: its background, the ability's icon and its level.</summary>
public sealed class ExistBuffViewUI : Component
{
    /// <summary>Set by the template.</summary>
    public Image background = null!;

    public Image icon = null!;

    public TextLabel levelText = null!;

    /// <summary>The level's badge behind its text.</summary>
    public GameObject levelBack = null!;

    /// <summary>Shows <paramref name="sprite"/> as the icon (its object only when there is one) and <paramref name="level"/> with its badge only when not empty.</summary>
    public void Initialize(Sprite backgroundSprite, string level, Sprite? sprite)
    {
        icon.Sprite = sprite;
        icon.GameObject.SetActive(sprite is not null);
        levelText.Text = level;
        bool hasLevel = level.Length > 0;
        levelText.GameObject.SetActive(hasLevel);
        levelBack.SetActive(hasLevel);
        background.Sprite = backgroundSprite;
    }
}
