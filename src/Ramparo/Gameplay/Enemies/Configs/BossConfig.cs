using Ramparo.Engine.Content;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Gameplay.Enemies.Configs;

/// <summary>A boss: its display name and events-page icon, its template, its health growth and its attack.</summary>
public sealed class BossConfig : ICheckedContent
{
    /// <summary>The boss's display name.</summary>
    public required string BossName { get; init; }

    /// <summary>The sprite name of the boss's icon on the events page.</summary>
    public required string EventPageIcon { get; init; }

    public required AssetLoadContainerObject template;

    public required float startHealth;

    /// <summary>Health is multiplied by this once per level number.</summary>
    public required float upCoef;

    /// <summary>The boss attacker's attack power; it does not grow with the level.</summary>
    public required float attack;

    /// <summary>
    /// Health for <paramref name="levelShowNumber"/> (the boss factory passes the number of boss
    /// levels won): <see cref="startHealth"/> at 0, otherwise <see cref="startHealth"/> ×
    /// <see cref="upCoef"/> to that power.
    /// </summary>
    public float Health(int levelShowNumber) =>
        levelShowNumber == 0 ? startHealth : startHealth * MathF.Pow(upCoef, levelShowNumber);

    public IEnumerable<ContentFault> Faults()
    {
        if (string.IsNullOrWhiteSpace(BossName))
            yield return new ContentFault("$.BossName", "the boss has no name");
        if (string.IsNullOrWhiteSpace(EventPageIcon))
            yield return new ContentFault("$.EventPageIcon", "no icon is named");
        if (!template.Reference.RuntimeKeyIsValid())
            yield return new ContentFault("$.template.assetReference", "no boss template is named");
        if (!(startHealth > 0f))
            yield return new ContentFault("$.startHealth", $"must be above 0, not {startHealth}");
        if (!(upCoef > 0f))
            yield return new ContentFault("$.upCoef", $"must be above 0, not {upCoef}");
        if (!(attack >= 0f))
            yield return new ContentFault("$.attack", $"must not be negative, not {attack}");
    }
}
