using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The weapon templates by name, as the weapon configurations name them: one per weapon type and
/// level. The weapon factory builds the template its configuration names from here.
/// </summary>
public sealed class WeaponTemplates
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);

    public WeaponTemplates(IEnumerable<ObjectTemplate> templates)
    {
        foreach (var template in templates)
        {
            if (!_templates.TryAdd(template.Name, template))
                throw new ArgumentException($"Two weapon templates are named \"{template.Name}\".", nameof(templates));
        }
    }

    public IEnumerable<string> Names => _templates.Keys;

    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No weapon template has the name.</exception>
    public ObjectTemplate Get(string name) =>
        _templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No weapon template is named \"{name}\".");
}
