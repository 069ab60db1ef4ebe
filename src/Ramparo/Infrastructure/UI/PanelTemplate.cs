using Ramparo.Engine.Scenes;
using Ramparo.Extensions;
using Ramparo.Global;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// The template of a panel: builds the window object with its id component. The panel storage
/// reads <see cref="Id"/> and <see cref="WindowType"/> from the loaded template, as it would read
/// the components of a stored prefab, without building it.
/// </summary>
public abstract class PanelTemplate : ObjectTemplate
{
    /// <summary>The id the built object's <c>IDComponent</c> carries; by default the name hash of the template's name.</summary>
    public virtual int Id => IndexGenerator.GenerateIndex(Name);

    /// <summary>The panel key that <see cref="Id"/> stands for.</summary>
    public PanelName Key => (PanelName)Id;

    /// <summary>The window class on the template's root.</summary>
    public abstract Type WindowType { get; }
}
