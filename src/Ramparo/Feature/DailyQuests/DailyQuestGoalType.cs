/*
 * Selects which stored counter a daily quest reads and how its goal scales.
 */
namespace Ramparo.Feature.DailyQuests;

public enum DailyQuestGoalType
{
    None = 0,
    AdsReward = 1,
    Enemy = 2,
    SpawnPoint = 3,
    Gold = 4,
    Level = 5,
    Energy = 6,
    Saw = 7,
    Flamethrower = 8,
    MachineGun = 9,
    Grenade = 10,
}
