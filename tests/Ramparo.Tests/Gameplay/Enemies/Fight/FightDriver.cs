using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>Drives enemies as the fight's observers do: a movement step on every physics step and an attack check every 3 frames.</summary>
internal sealed class FightDriver : Component
{
    private int _frame;

    public List<SimpleEnemy> Enemies { get; } = [];

    /// <summary>The targets of each attack check, built anew.</summary>
    public Func<List<Healthable>> Targets { get; set; } = () => [];

    protected override void FixedUpdate()
    {
        foreach (var enemy in Enemies)
        {
            if (enemy != null)
                enemy.Move();
        }
    }

    protected override void Update()
    {
        if (++_frame % 3 != 0)
            return;
        foreach (var enemy in Enemies.ToList())
        {
            if (enemy != null)
                enemy.AttackCheck(Targets());
        }
    }
}
