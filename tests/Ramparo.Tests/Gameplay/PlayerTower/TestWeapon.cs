/*
 * Records the calls a block or tower makes on its weapon without attacking or playing anything, so
 * tests can compare the list with what they expect. Its nested booster lets a test raise the
 * booster events by hand, and the template puts weapon, booster and buff holder on one object.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>A block weapon that writes every call the tower makes of it to <see cref="Calls"/>.</summary>
internal sealed class TestWeapon : BlockWeapon
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Keeps the very lists passed in, not copies, so later changes by the caller show up here too.
    /// </summary>
    public List<List<Healthable>> Targets { get; } = [];

    /// <summary>
    /// The cast relies on the template below, which puts a TestBooster on the object.
    /// </summary>
    public TestBooster Booster => (TestBooster)BoosterComponent;

    public override void InitAttack() => Calls.Add("init attack");

    public override void UpdateAvailableTargets(List<Healthable> allEnemies) => Targets.Add(allEnemies);

    public override void StartAttackFlow() => Calls.Add("start attack");

    public override void EndAttackFlow() => Calls.Add("end attack");

    public override void OnGameStarted() => Calls.Add("game started");

    public override void OnGameFinished() => Calls.Add("game finished");

    public override void ForceDeactivate() => Calls.Add("force deactivate");

    public override void DeactivateWeaponAnimation() => Calls.Add("deactivate");

    public override void StopSounds() => Calls.Add("stop sounds");

    internal sealed class TestBooster : BaseBoosterComponent
    {
        /// <summary>
        /// Passing false leaves the booster started but not finished.
        /// </summary>
        public void Start(bool finish = true)
        {
            RaiseBoosterStarted();
            if (finish)
                RaiseBoosterFinished();
        }
    }

    internal sealed class Template(WeaponType type) : ObjectTemplate
    {
        public override string Name => $"Weapon {type}";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<TestBooster>();
            root.AddComponent<BuffHolder>();
            root.AddComponent(new TestWeapon { WeaponType = type });
        }
    }
}
