using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// Varies an enemy's blows between its main and its alternative attack clip through the animator
/// integer "attackRandomizer": every value (the start value 2 first) holds for at least the
/// minimum run of blows, then a blow draws the alternative by its chance, and a run of one blow
/// that reaches the maximum is switched to the other.
/// The attack clip calls <see cref="SetAttackAnimation"/> by name on each blow.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy variants set them.")]
public sealed class AttackAnimationRandomizer : Behaviour
{
    /// <summary>The value before any draw, which the first blows keep.</summary>
    public const int StartValue = 2;

    [Inject] private readonly IRandomService _random = null!;

    /// <summary>Chance, 0 to 1, that a blow is the alternative one.</summary>
    public float _alternativeAttackChance;

    /// <summary>The longest run of one blow before it is switched.</summary>
    public int _maxSameAttackCount;

    /// <summary>Blows that keep a value before the next draw.</summary>
    public int _minSameAttackCount;

    private Animator _animator = null!;
    private int _attackRandomizerID;
    private int _sameAttackCounter;
    private int _previousAttackRandomizeValue;

    /// <summary>Called by name from the attack clip's event; nothing in code calls it.</summary>
    public void SetAttackAnimation()
    {
        if (_sameAttackCounter < _minSameAttackCount)
        {
            _animator.SetInteger(_attackRandomizerID, _previousAttackRandomizeValue);
            _sameAttackCounter++;
            return;
        }
        int value = _random.Value() < _alternativeAttackChance ? 1 : 0;
        _sameAttackCounter = value == _previousAttackRandomizeValue ? _sameAttackCounter + 1 : 0;
        if (_sameAttackCounter >= _maxSameAttackCount)
        {
            _sameAttackCounter = 0;
            value = 1 - value;
        }
        _previousAttackRandomizeValue = value;
        _animator.SetInteger(_attackRandomizerID, value);
    }

    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
            throw new InvalidOperationException($"'{Name}' has no animator whose attacks to vary.");
        _animator = animator;
        _attackRandomizerID = Animator.StringToHash("attackRandomizer");
        _previousAttackRandomizeValue = StartValue;
        // A maximum below the minimum lowers the minimum, as the variant's settings allow no such pair.
        if (_maxSameAttackCount < _minSameAttackCount)
            _minSameAttackCount = _maxSameAttackCount;
    }
}
