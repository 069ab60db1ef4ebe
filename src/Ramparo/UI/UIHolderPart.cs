using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>A canvas of the fight screens and the objects on it.</summary>
public sealed class UIHolderPart
{
    public Canvas? canvas;
    public List<GameObject> childs = [];
}
