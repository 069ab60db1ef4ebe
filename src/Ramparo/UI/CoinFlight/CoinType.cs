/*
 * Tells a flight's listeners which icon to fly; SpawnCoin passes it through unread.
 */
namespace Ramparo.UI.CoinFlight;

public enum CoinType
{
    classic = 0,
    mini = 1,
    afterLevelLose = 2,
    hard = 3,
    afterLevelWin = 4,
    xpCoin = 5,
}
