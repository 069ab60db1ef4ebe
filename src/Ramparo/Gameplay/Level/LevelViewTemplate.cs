using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The template of a level view: its background art and parallax layers, with a
/// <see cref="LevelVariant"/> on its root. The variant can be read from the template itself, before
/// any copy of the view is made, as the level configuration does once the view is loaded.
/// </summary>
public abstract class LevelViewTemplate : ObjectTemplate
{
    /// <summary>The variant's pictures as every copy's root carries them; this one sits on no object.</summary>
    public abstract LevelVariant Variant { get; }
}
