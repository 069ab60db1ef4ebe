namespace Ramparo.Gameplay.Enemies.Looks;

/// <summary>The silhouette families of the regular enemies: each kind is one of them in its own size and colours.</summary>
public enum EnemyShape
{
    /// <summary>Upright on two legs, head forward, one arm reaching.</summary>
    Biped,

    /// <summary>A hulking biped: wide shoulders, small head, heavy fists.</summary>
    Brute,

    /// <summary>On four legs with a long body, a head with jaws in front and a tail behind.</summary>
    Beast,

    /// <summary>A round body on eight thin legs, a cluster of eyes in front.</summary>
    Spider,

    /// <summary>A small body between two big flapping wings.</summary>
    Winged,

    /// <summary>A flying disc with a dome on top and a glowing rotor ring under it.</summary>
    Drone,

    /// <summary>A spotted cap on a short stem with a face, on two stubby feet.</summary>
    Mushroom,

    /// <summary>A boxy hull with a chimney on caterpillar treads.</summary>
    Tank,
}
