using Ramparo.Engine.Scenes;

namespace Ramparo.UI;

/// <summary>A panel or a window inside one.</summary>
public abstract class BaseWindow : Behaviour
{
}
