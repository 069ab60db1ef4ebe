using System.Diagnostics.CodeAnalysis;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>How an enemy's attack reaches the tower.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The modes' own names, as the attack descriptions know them.")]
public enum AttackMode
{
    close = 0,
    distance = 1,

    /// <summary>An extra attack beside the contact one, dealing the enemy's attack power.</summary>
    additive = 2,
}
