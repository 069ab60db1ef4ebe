using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Level;

/// <summary>Shadow pictures kept with the level's art for the hero standing and fallen; nothing in the fight draws them yet.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names.")]
public sealed class LevelShadows
{
    public Sprite? heroShadow;

    public Sprite? diedShadow;
}
