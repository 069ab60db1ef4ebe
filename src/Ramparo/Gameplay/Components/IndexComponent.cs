using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>A number set by the template; the special-enemy spawner picks enemy templates by it.</summary>
public class IndexComponent : Component
{
    public int Index { get; set; }
}
