using Ramparo.Engine.Scenes;
using Ramparo.Extensions;

namespace Ramparo.SceneComponents;

/// <summary>
/// Marks a panel template and carries the panel's key. Templates give the id when they build the
/// object (the name hash of the template's name, or the panel key), so a copy whose name gained the
/// clone suffix keeps the template's id.
/// </summary>
public sealed class IDComponent : Component
{
    private int _id;

    public IDComponent()
    {
    }

    public IDComponent(int id)
    {
        _id = id;
    }

    /// <summary>The stored id; when none was stored, the hash of the object's current name, computed once and kept.</summary>
    public int Id
    {
        get
        {
            if (_id == 0)
                _id = IndexGenerator.GenerateIndex(GameObject.Name);
            return _id;
        }
    }
}
