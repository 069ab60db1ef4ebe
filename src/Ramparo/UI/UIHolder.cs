using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>
/// The fight screens' pieces. Only <see cref="customizationPanelTemplate"/> is read: the scene
/// installers hand it to the block customisation service.
/// </summary>
public sealed class UIHolder
{
    public List<UIHolderPart> overlayUI = [];
    public List<UIHolderPart> screenSpace = [];

    /// <summary>The template of the block customisation panel.</summary>
    public ObjectTemplate? customizationPanelTemplate;

    public GameObject? chooseBlockForBuffUI;
    public Canvas? mainScreenUI;
}
