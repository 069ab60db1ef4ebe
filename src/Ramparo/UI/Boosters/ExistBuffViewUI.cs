using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Boosters;

/// <summary>A cell of the owned abilities list: the ability's icon on its background, with its level when it has one.</summary>
public sealed class ExistBuffViewUI : Behaviour
{
    internal Image _icon = null!;
    internal Image _levelBack = null!;
    internal TextLabel _buffLevelText = null!;
    internal Image _background = null!;

    public void Initialize(Sprite? backgroundIcon, string buffLevel, Sprite? buffIcon)
    {
        _icon.Sprite = buffIcon;
        _buffLevelText.Text = buffLevel;
        _background.Sprite = backgroundIcon;
        _icon.GameObject.SetActive(buffIcon is not null);
        bool hasLevel = !string.IsNullOrEmpty(buffLevel);
        _buffLevelText.GameObject.SetActive(hasLevel);
        _levelBack.GameObject.SetActive(hasLevel);
    }
}
