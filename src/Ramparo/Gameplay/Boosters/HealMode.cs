using System.Diagnostics.CodeAnalysis;

namespace Ramparo.Gameplay.Boosters;

/// <summary>Where a heal booster would heal the tower; no booster heals yet.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The member's name as the game's data knows it.")]
public enum HealMode
{
    bottom = 0,
}
