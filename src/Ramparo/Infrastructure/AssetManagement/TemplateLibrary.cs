using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.AssetManagement;

/// <summary>
/// The game's templates and pictures at their addresses, made once: each game's asset catalogue
/// gets the same entries, so the templates are built once however many games a process runs.
/// </summary>
public sealed class TemplateLibrary : IAssetRegistry
{
    private readonly List<(string Key, Func<object> Factory)> _entries = [];

    /// <summary>The registered addresses, in registration order.</summary>
    public IEnumerable<string> Keys => _entries.Select(static e => e.Key);

    public void Register(string key, Func<object> factory) => _entries.Add((key, factory));

    public void Register(ObjectTemplate template) => Register(template.Name, () => template);

    /// <summary>Registers every entry in <paramref name="registry"/>, in the order they came; an address twice is the registry's error.</summary>
    public void RegisterIn(IAssetRegistry registry)
    {
        foreach (var (key, factory) in _entries)
            registry.Register(key, factory);
    }
}
