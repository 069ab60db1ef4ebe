namespace Ramparo.Gameplay.Level;

/// <summary>The kind of the running level: the main mode plays <see cref="classic"/>, the boss mode <see cref="boss"/>.</summary>
public enum LevelMode
{
    classic = 0,
    classicWithBoss = 1,
    boss = 2,
}
