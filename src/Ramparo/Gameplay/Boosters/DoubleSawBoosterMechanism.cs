using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The extra-saw ability's launcher: several saws in a row, 0.3 s of game time apart. The launch
/// runs on by itself; a weapon destroyed meanwhile launches no more saws.
/// </summary>
public sealed class DoubleSawBoosterMechanism(SawBoosterMechanismData data, int sawsCount) : BaseSawBoosterMechanism(data)
{
    /// <summary>Seconds of scaled game time between two saws, and after the last.</summary>
    public const float SawsInterval = 0.3f;

    private readonly int _sawsCount = sawsCount;

    public int SawsCount => _sawsCount;

    /// <summary>Starts the row of saws and returns at once.</summary>
    public override void Play(float attackPower) => LaunchSaws(attackPower).Forget();

    private async Task LaunchSaws(float attackPower)
    {
        var waits = SpawnPoint.GameObject.Host.Waits;
        for (int i = 0; i < _sawsCount; i++)
        {
            if (SpawnPoint.GameObject == null)
                return;
            SpawnTemplate(attackPower);
            await waits.Seconds(SawsInterval, CancellationToken.None);
        }
    }
}
