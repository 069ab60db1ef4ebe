using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// Throttles the floating damage numbers of one enemy or boss: a hit shows a number only when at
/// least <see cref="FramesDelay"/> counted frames have passed since the last shown one; the first
/// hit shows at once. The enemies' damage-numbers service counts the frames and sets the handler.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The throttle's own field names, as the health views know them.")]
public sealed class DamageNumberEffect
{
    private Healthable _target = null!;
    private int _framesDelay;

    /// <summary>Shows a number: a point on the target's body, the damage rounded half to even, and whether it was critical.</summary>
    public Action<Vector3, int, bool>? OnDamageTaken { get; set; }

    /// <summary>Counted frames since the last shown number.</summary>
    public int framesPassed;

    /// <summary>The least number of counted frames between two numbers of this target.</summary>
    public int FramesDelay => _framesDelay;

    public void Init(Healthable target, int framesDelay)
    {
        _target = target;
        _framesDelay = framesDelay;
        framesPassed = framesDelay;
    }

    public void AddFrame() => framesPassed++;

    /// <summary>Shows a number for the hit when the delay has passed, then starts counting again (also when no one listens).</summary>
    public void Handle(DamageData damageData)
    {
        if (framesPassed < _framesDelay)
            return;
        var handler = OnDamageTaken;
        if (handler != null)
        {
            var point = _target.DamageColliderComponent.GetRandomDamagePoint();
            handler(new Vector3(point, 0f), (int)MathF.Round(damageData.Damage, MidpointRounding.ToEven), damageData.IsCritical);
        }
        framesPassed = 0;
    }

    public void ResetData() => framesPassed = 0;
}
