namespace Ramparo.Gameplay.Boosters;

/// <summary>The saw booster's own launcher: one saw per activation.</summary>
public sealed class SawBoosterMechanism(SawBoosterMechanismData data) : BaseSawBoosterMechanism(data)
{
    public override void Play(float attackPower) => SpawnTemplate(attackPower);
}
