using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Skins;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The body of one enemy kind, built inside the shared enemy shell: its look, its colliders, how it
/// attacks and the kind's tuning, which the enemy factory hands to the shell's parts. The defaults
/// are those of a new variant; each kind's template sets the rest.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The variant's own field names, as the enemy templates and the factory know them.")]
public sealed class WarriorVariant : Component
{
    /// <summary>Strength of the health view's hit-scale shake.</summary>
    public float DmgScalePower = 0.6f;

    /// <summary>Mass of the enemy's body.</summary>
    public float StartMass = 50f;

    /// <summary>The enemy appears this far beyond the screen's right edge.</summary>
    public float StartOffsetOutsideScreen = 1f;

    /// <summary>Seconds between death and the object's destruction; the death clip must fit.</summary>
    public float TimeToDestroyAfterDeath = 2f;

    /// <summary>How many death variants the animator's roll chooses among.</summary>
    public int FlyHeadProbability = 20;

    /// <summary>Whether enemies of its road may climb over it.</summary>
    public bool ClimbPossibility = true;

    /// <summary>The enemy freezes in place at its first hit.</summary>
    public bool IsTotalStoppable;

    /// <summary>Its attacker gets the controller's spawn function and its skin, to summon others.</summary>
    public bool IsSpawnerForOtherEnemies;

    /// <summary>The legs keep fixed walk values instead of following the velocity.</summary>
    public bool LegsDontDependOnVelocity;

    /// <summary>Chance that its height is frozen at spawn.</summary>
    public float FreezeYPositionProbability = 0.3f;

    /// <summary>Whether it gets a ground shadow on its road.</summary>
    public bool IsShadowNeed = true;

    /// <summary>The visual root, moved under the shell's health view so that hit flashes reach it.</summary>
    public Transform content = null!;

    /// <summary>Where the health bar sits.</summary>
    public Transform healthBarPos = null!;

    public SkinRandomizer skinRandomizer = null!;

    /// <summary>A shadow shape to use instead of one as wide as the body.</summary>
    public SpriteRenderer? overridenShadow;

    /// <summary>Becomes the shell's death sound.</summary>
    public SoundType deathSound;

    public AttackDescription attackDescription = null!;

    /// <summary>The collider that counts as the body for hits, and the one climbing copies.</summary>
    public Collider2D mainCollider = null!;

    /// <summary>The animator the shell's animator wrapper drives.</summary>
    public Animator animator = null!;
}
