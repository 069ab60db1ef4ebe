using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.UI.Level;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Opens a block's buttons on the pre-level screen: the panel template is built under the block
/// and bound to it with the next serial number, which tells the panels apart when an evolution is
/// announced. Numbers are never reused while the mode's scene lives.
/// </summary>
public sealed class BlockCustomizationService(IInstantiator diContainer, ObjectTemplate panelTemplate)
{
    private readonly IInstantiator _diContainer = diContainer;
    private readonly ObjectTemplate _panelTemplate = panelTemplate;
    private int _index;

    /// <exception cref="InvalidOperationException">The panel template holds no customization panel.</exception>
    public void OpenCustomizationPanelFor(Block block, bool weaponChosen)
    {
        var instance = _diContainer.Instantiate(_panelTemplate, block.Transform);
        var panel = instance.GetComponentInChildren<BlockCustomizationPanel>();
        if (panel == null)
        {
            instance.Destroy();
            throw new InvalidOperationException($"The customization panel template \"{_panelTemplate.Name}\" holds no {nameof(BlockCustomizationPanel)}.");
        }
        block.CustomizationPanel = panel;
        panel.Init(_index, block, weaponChosen);
        _index++;
    }
}
